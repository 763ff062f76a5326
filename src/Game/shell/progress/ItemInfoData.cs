namespace Brindlow.Game;

/// <summary>The booster table. Rows 0 to 4 are the <see cref="Booster"/>s; only rows 0 to 8 are sold for gems.</summary>
public sealed partial class ItemInfoData
{
    public const string File = "items/boosters.json";

    public DataItemBoosts[] dataItemBoosts = [];

    public static ItemInfoData Load(Content content) =>
        content.ReadMended<ItemInfoData>(File, (table, mending) => Mended(content, table, mending), () => new());
}

public sealed class DataItemBoosts
{
    public int id;

    /// <summary>The text key of its name.</summary>
    public string nameItem = "";

    /// <summary>The store key of the owned count.</summary>
    public string idItem = "";

    public int levelUnlock;

    /// <summary>Its reward item id, which is not its row id.</summary>
    public int indexOnRewarded;

    /// <summary>In gems.</summary>
    public int price;

    public string spriteNormal = "";
    public string SpriteLock = Icons.Lock;
    public string tutorialText = "";
    public string detailText = "";

    /// <summary>Its name, or the word for a booster where no row has its key.</summary>
    public string Name => NamedTexts.OrGeneral(nameItem, GeneralWords.Booster);

    /// <summary>What it does, or what every booster does where no row has its key.</summary>
    public string Detail => NamedTexts.OrGeneral(detailText, GeneralWords.BoosterDetail);

    /// <summary>Its lesson, or what every booster does where no row has its key.</summary>
    public string Tutorial => NamedTexts.OrGeneral(tutorialText, GeneralWords.BoosterDetail);

    public bool IsUnlocked => DataLevelControl.instance.CheckLevelGreaterOrEqual(levelUnlock);
    public int Owned => App.Current.Store.GetInt(idItem);
}
