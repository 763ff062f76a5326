namespace Brindlow.Game;

/// <summary>The reward item ids, and how each looks. They are not the rows of the booster table.</summary>
public static class RewardId
{
    public const int Gems = 0;
    public const int Coins = 1;
    public const int LifeSaver = 2;
    public const int ThreeCustomers = 3;
    public const int ThirtySeconds = 4;
    public const int BurnProofer = 5;
    public const int CrazyCombo = 6;
    public const int Candy = 7;
    public const int InstantCook = 8;
    public const int PriceDoubler = 9;
    public const int AutoServing = 10;
    public const int Cupcakes = 11;

    /// <summary>Its amount is in minutes.</summary>
    public const int UnlimitedHearts = 12;

    public const int RemoveAds = 13;
    public const int Tickets = 14;

    /// <summary>Only a picture, which the caller supplies: the caller also unlocks what it stands for.</summary>
    public const int Outfit = 15;

    /// <summary>Only the chef in the saved look.</summary>
    public const int Chef = 16;

    /// <summary>
    /// The most of anything that one reward of a content table grants: far past the 600 coins of the dearest deal, and
    /// low enough that a count of gems, coins or minutes takes many such rewards before it runs out.
    /// </summary>
    public const int MostFromATable = 1000;

    /// <summary>The boosters, the candy and the three ways to continue.</summary>
    public static IEnumerable<int> LevelAids => Enumerable.Range(LifeSaver, AutoServing - LifeSaver + 1);

    /// <summary>The rewards shown in this run that would grant nothing: an id of no item, or a count of none.</summary>
    public static IReadOnlySet<string> ShownNothing => App.Current.State<NothingShown>().Rewards;

    sealed class NothingShown
    {
        public readonly HashSet<string> Rewards = [];
    }

    public static string IconOf(int id)
    {
        NoteIfNoItem(id);
        return id switch
        {
            Gems => Icons.Gem,
            Coins => Icons.Coin,
            Outfit or Chef => "icons/items/outfit",
            _ => RowOf(id)?.spriteNormal ?? "icons/wallet/gift",
        };
    }

    /// <summary>The sign of a count beside what a reward holds.</summary>
    public const string Times = "x";

    /// <summary>The sign of a count that a reward adds to what the player has.</summary>
    public const string Plus = "+";

    /// <summary>Whether a reward shows how much of the item it grants; a thing that is only had, or not, shows no count.</summary>
    public static bool IsCounted(int id) => id is not (RemoveAds or Outfit or Chef);

    /// <summary>The one way to show how much of an item a reward grants; it notes a reward that grants nothing.</summary>
    /// <param name="sign">Before the count; minutes of unlimited hearts take none.</param>
    public static string CountText(int id, int amount, string sign = Times)
    {
        NoteIfNoItem(id);
        if (!IsCounted(id))
            return "";
        return id == UnlimitedHearts
            ? Counted(amount, $"item {id}") + ConstantBrindlow.m
            : sign + Counted(amount, $"item {id}");
    }

    /// <summary>As for an item, how much a reward grants of what is no item, as the fragments of a sticker drawn again.</summary>
    public static string CountText(string what, int amount, string sign = Times) => sign + Counted(amount, what);

    static int Counted(int amount, string what)
    {
        if (amount <= 0)
            App.Current.State<NothingShown>().Rewards.Add($"{amount} of {what}");
        return amount;
    }

    static void NoteIfNoItem(int id)
    {
        if (id is < Gems or > Chef)
            App.Current.State<NothingShown>().Rewards.Add($"an item of id {id}");
    }

    /// <summary>The booster table's row for an item; null for coins and the two pictures.</summary>
    public static DataItemBoosts? RowOf(int id) =>
        Array.Find(ItemInfoData.Load(App.Current.Content).dataItemBoosts, row => row.indexOnRewarded == id);

    public static Currency? CurrencyOf(int id) =>
        id switch
        {
            Gems => Currency.Gems,
            Coins => Currency.Coins,
            Tickets => Currency.Tickets,
            _ => null,
        };
}
