namespace Brindlow.Game;

public sealed partial class EventControl
{
    /// <summary>The quest's record while it is live.</summary>
    public DataConsecutiveEvent? LiveQuest => CheckEventInTime() == MapEvent.Quest ? dataConsecutiveEvent : null;

    /// <summary>A world with no key left to win has no level that could count.</summary>
    static bool HasKeysLeft => Progress.levelSave.curKey < Progress.CurrentWorld.listBaseMaps.Length;

    static DataLevelControl Progress => DataLevelControl.instance;

    /// <summary>The index of the level that counts next, if there is one.</summary>
    public int? QuestLevel => HasKeysLeft && LiveQuest is { curLevel: >= 0 } quest ? quest.curLevel : null;

    /// <summary>The quest's record, if this level counts for it.</summary>
    public DataConsecutiveEvent? QuestOn(BaseMap played) => QuestLevel == played.level - 1 ? LiveQuest : null;

    /// <summary>Makes the next level to play the one that counts.</summary>
    public void MarkQuestLevel()
    {
        if (LiveQuest is not { } quest)
            return;
        quest.curLevel = HasKeysLeft ? NextLevelToPlay() : DataLevelControl.NoLevel;
        SaveDataCusentiveEvent();
    }

    static int NextLevelToPlay()
    {
        if (Progress.GetNextLevelMax() is not DataLevelControl.NoLevel and var current)
            return current;
        var following = Progress.levelSave.levelUnlock + 1;
        return following <= Progress.CurrentWorld.LastLevel ? following : DataLevelControl.NoLevel;
    }
}
