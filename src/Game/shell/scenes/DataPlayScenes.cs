namespace Brindlow.Game;

/// <summary>What one scene hands to the next. It lasts for the run and is never saved.</summary>
public static class DataPlayScenes
{
    /// <summary>The level to play, from 0; in a food court, the restaurant.</summary>
    public static ref int level => ref State.level;

    /// <summary>The sub-level within a food-court restaurant.</summary>
    public static ref int levelChil => ref State.levelChil;

    /// <summary>The food-court restaurant's saved record.</summary>
    public static ref int indexData => ref State.indexData;

    /// <summary>A world level was just won.</summary>
    public static ref bool isRunAnim => ref State.isRunAnim;

    /// <summary>1 for each booster chosen for the coming level.</summary>
    public static ref int[] listBoots => ref State.listBoots;

    /// <summary>The map is to open the next level's popup.</summary>
    public static ref bool next => ref State.next;

    public static ref StructSelectMap lastData => ref State.lastData;
    public static ref StructSelectMap newData => ref State.newData;

    /// <summary>Play <see cref="levelname"/>, the developer panel's "level-sublevel".</summary>
    public static ref bool isTest => ref State.isTest;

    public static ref string levelname => ref State.levelname;

    /// <summary>The first tutorial's progress; it mirrors <see cref="StoreKey.Tutorial"/>.</summary>
    public static ref int indexTur => ref State.indexTur;

    public static ref int levelLastClick => ref State.levelLastClick;

    /// <summary>A finished level that was just won again, or -1.</summary>
    public static ref int isFinishExtra => ref State.isFinishExtra;

    public static ref int currencycount => ref State.currencycount;
    public static ref int countLevelPlayEvent => ref State.countLevelPlayEvent;
    public static ref bool firstShowEvent => ref State.firstShowEvent;
    public static ref int indexPlacement => ref State.indexPlacement;

    static Values State => App.Current.State<Values>();

    sealed class Values
    {
        public int level,
            levelChil,
            indexData,
            indexTur,
            levelLastClick,
            currencycount,
            countLevelPlayEvent,
            indexPlacement;
        public bool isRunAnim,
            next,
            isTest,
            firstShowEvent;
        public int isFinishExtra = -1;
        public int[] listBoots = new int[Booster.Count];
        public string levelname = "";
        public StructSelectMap lastData = new();
        public StructSelectMap newData = new();
    }
}

/// <summary>What the last level paid.</summary>
public sealed class StructSelectMap
{
    public int gold;
    public int key;
    public int spoon;
    public int ticket;
    public bool isNext;
}
