/*
 * Draws one customer with a select and a deselect button in the same place, never both at once.
 * Init takes the card's state from the shared SelectCustomerUI.Selected list and keeps none of its
 * own. A tap on either button goes through Change, which hands the customer to the enclosing tab
 * and then draws the card anew.
 */
namespace Brindlow.Game;

/// <summary>A card of the selection tab. Tapping it shows the customer; its button invites or dismisses them.</summary>
public sealed class ItemCustomerShop : CustomerCard
{
    readonly TextButton btnSelect;
    readonly TextButton btnDeselect;
    readonly Node objSelect = new Picture("ui/kit/check", 36).At(60, 72);

    public ItemCustomerShop()
    {
        btnSelect = new TextButton(Hue.Green, Languagemanager.Get("customer_select"), SelectMe, 134, 40);
        btnDeselect = new TextButton(Hue.Blue, Languagemanager.Get("customer_deselect"), UnselectMe, 134, 40);
        AddAll([btnSelect.At(0, FooterY), btnDeselect.At(0, FooterY), objSelect]);
    }

    SelectCustomerUI? Tab => Closest<SelectCustomerUI>();

    public override void Init(CollectedCustomer customer)
    {
        base.Init(customer);
        var id = customer.Definition.id;
        var canChoose = customer.CanChoose;
        // A stored id that may not be chosen counts as unselected, so its card shows neither
        // button nor check.
        var isSelected = canChoose && SelectCustomerUI.Selected.Contains(id);
        btnSelect.Named($"select {id}").Visible = canChoose && !isSelected;
        btnDeselect.Named($"deselect {id}").Visible = objSelect.Visible = isSelected;
        if (isSelected)
            imgFrame.ArtName = "ui/kit/card-selected";
    }

    protected override void Choose(CollectedCustomer customer) => Tab?.ChangeCustomer(customer.Definition);

    void SelectMe() => Change(customer => Tab?.Select(customer));

    void UnselectMe() => Change(customer => Tab?.Unselect(customer));

    void Change(Action<BaseCharacter> change)
    {
        if (Customer is null)
            return;
        change(Customer.Definition);
        // The tab refuses a dismissal at five chosen or fewer, so the card reads the list again
        // instead of assuming a change.
        Init(Customer);
        ClickMe();
    }
}
