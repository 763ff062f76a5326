/*
 * Shows one customer as a tappable card: Init fills the card from a CollectedCustomer and keeps
 * it, and ClickMe later reads the kept customer to decide where a tap goes. A customer within
 * reach goes to the subclass's Choose, any other to the collection screen's ShowUnlock. Init sets
 * each customer-dependent part afresh, so a second call moves the card to another customer.
 */
namespace Brindlow.Game;

/// <summary>A customer's portrait, name and progress: the look that the collection and the selection share.</summary>
public abstract class CustomerCard : Button
{
    /// <summary>The height of what stands beneath the name.</summary>
    protected const float FooterY = -62;

    static readonly Colour shadowed = Colour.Hex(0x6f6a78);

    protected readonly Picture imgFrame = new(null, 162, 186);

    readonly Picture imgAvatar = new Picture(null, 100).At(0, 33);
    readonly Label txtName = new Label("", 146, Palette.Body with { Size = 19 }).At(0, -30);
    readonly ProgressBar objSlider = new ProgressBar(130, Hue.Blue).At(0, FooterY);
    readonly Label txtLevel = new("", 146, Palette.Note with { Size = 17 });
    readonly Node objLock;

    protected CustomerCard()
        : base("", null)
    {
        Size = imgFrame.Size;
        // An instance method cannot be passed to the base constructor, so the tap is wired here.
        OnClick = ClickMe;
        objLock = new Node { new Picture(Icons.Lock, 44).At(36, 4), txtLevel.At(0, FooterY) };
        AddAll([imgFrame, imgAvatar, txtName, objSlider, objLock]);
    }

    public CollectedCustomer? Customer { get; private set; }

    public Label NamePlate => txtName;

    protected static CollectCustomerUI Screen => SceneController.Current.PopupOf<CollectCustomerUI>();

    public virtual void Init(CollectedCustomer customer)
    {
        var definition = customer.Definition;
        Customer = customer;
        Name = definition.id;
        txtName.Text = definition.Name;
        txtLevel.Text = definition.stringLevelUnlock;
        imgAvatar.ArtName = definition.Portrait;
        imgAvatar.Tint = definition.IsReachable ? Colour.White : shadowed;
        imgFrame.ArtName = definition.IsReachable ? "ui/kit/card" : "ui/kit/card-grey";
        objLock.Visible = !definition.IsReachable;
        // The bar and the lock's level text both stand at FooterY, so at most one shows: out of
        // reach the lock, within reach but not unlocked the bar, once unlocked neither.
        objSlider.Visible = definition.IsReachable && !customer.Entry.isUnlock;
        customer.ShowProgress(objSlider);
    }

    public void ClickMe()
    {
        Sounds.Button.Play();
        // Until Init has run, Customer is null and a tap only plays the sound.
        if (Customer is { Definition.IsReachable: true })
            Choose(Customer);
        else if (Customer is not null)
            Screen.ShowUnlock(Customer.Definition.stringLevelUnlock, imgAvatar);
    }

    /// <summary>The card of a customer within reach was tapped.</summary>
    protected abstract void Choose(CollectedCustomer customer);
}
