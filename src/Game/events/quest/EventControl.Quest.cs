namespace Brindlow.Game;

public sealed partial class EventControl
{
    /// <summary>The quest's record while it is live.</summary>
    public DataConsecutiveEvent? LiveQuest => CheckEventInTime() == MapEvent.Quest ? dataConsecutiveEvent : null;

    /// <summary>The index of the level that counts next. A world with no key left to win has none.</summary>
    public int? QuestLevel =>
        !DataLevelControl.instance.HasAllKeys && LiveQuest is { curLevel: >= 0 } quest ? quest.curLevel : null;

    /// <summary>The quest's record, if this level counts for it.</summary>
    public DataConsecutiveEvent? QuestOn(BaseMap played) => QuestLevel == played.level - 1 ? LiveQuest : null;
}
