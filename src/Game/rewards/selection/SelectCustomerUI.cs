namespace Brindlow.Game;

/// <summary>The tab on which the player chooses who comes to levels.</summary>
public sealed class SelectCustomerUI : Node
{
    readonly CustomerPreview preview = new();
    readonly PooledList<ItemCustomerShop> itemCustomerShops;
    readonly ScrollView scrollRect;

    /// <summary>Those chosen during this visit, who are reported when it ends.</summary>
    readonly List<BaseCharacter> listCharSelect = [];

    public SelectCustomerUI()
    {
        var grid = new Grid(4, 170, 196);
        itemCustomerShops = new(grid);
        scrollRect = new ScrollView(Axis.Vertical, 690, CollectionArt.PanelSize.Y - 8, grid);
        AddAll([CollectionArt.Inset(), preview.At(-342, 0), scrollRect.At(180, 0)]);
    }

    public static List<string> Selected => DataUserControl.instance.listSelect.stringList;

    /// <param name="id">
    /// The customer to show first; without one, any of those chosen. A name that no row holds, as a damaged choice
    /// stores, gives way to one that a row holds, or to the first row.
    /// </param>
    public void Init(IEnumerable<CollectedCustomer> customers, string? id)
    {
        Visible = true;
        foreach (var customer in customers)
            itemCustomerShops.Take().Init(customer);
        var focused = RowOf(id) ?? RowOf(AnyChosen()) ?? itemCustomerShops.Items.FirstOrDefault();
        if (focused is null)
            return;
        scrollRect.JumpTo(scrollRect.ScrollFor(focused));
        if (focused.Customer is { Definition.IsReachable: false })
            preview.Show(CustomerCatalogue.Current.Sorted.First());
        focused.ClickMe();
    }

    ItemCustomerShop? RowOf(string? name) =>
        string.IsNullOrEmpty(name) ? null : itemCustomerShops.Items.FirstOrDefault(row => row.Name == name);

    string? AnyChosen()
    {
        var shown = Selected.Where(name => RowOf(name) is not null).ToList();
        return shown.ElementAtOrDefault(App.LookRandom.Next(shown.Count));
    }

    public void ChangeCustomer(BaseCharacter customer) => preview.Show(customer);

    public void Select(BaseCharacter customer)
    {
        Selected.Add(customer.id);
        DataUserControl.instance.SaveDataSelectCustomer();
        AddToListChar(customer);
    }

    public void Unselect(BaseCharacter customer)
    {
        if (Selected.Count <= CustomerSelection.Fewest)
        {
            SceneController.Current.PopupOf<PopupLimitMinCustomer>().Init();
            return;
        }
        Selected.Remove(customer.id);
        DataUserControl.instance.SaveDataSelectCustomer();
        RemoveListChar(customer);
    }

    public void Close()
    {
        Visible = false;
        itemCustomerShops.Clear();
        foreach (var customer in listCharSelect)
            CollectionLog.Did(Feature_CUSTOMERS_SHOP_NEW.ACTION_NAME._select_character, customer);
        listCharSelect.Clear();
    }

    void AddToListChar(BaseCharacter customer)
    {
        if (!listCharSelect.Contains(customer))
            listCharSelect.Add(customer);
    }

    void RemoveListChar(BaseCharacter customer) => listCharSelect.Remove(customer);
}
