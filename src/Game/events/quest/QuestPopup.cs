namespace Brindlow.Game;

/// <summary>A popup of the quest on the world map. The map goes on with its business once it has closed.</summary>
public abstract class QuestPopup : ScenePopup
{
    protected override Sound? CloseSound => null;

    Action? afterwards;

    protected static SelectLevelControl Map => SelectLevelControl.instance;
    protected static DataConsecutiveEvent Quest => EventControl.instance.dataConsecutiveEvent ?? new();

    /// <summary>The chest that the player may take or pass over.</summary>
    protected static int ChestAtStake => Math.Min(Quest.Chest ?? 0, QuestChests.Top - 1);

    public override void Close() => CloseThen(Map.ResumeAfterEvent);

    protected static TextButton Choice(Hue hue, string key, Action onClick) =>
        new TextButton(hue, Languagemanager.Get(key).ToUpperInvariant(), onClick, 280).Named(key);

    protected void Present(Action? onBack = null)
    {
        Map.RePushValueNext();
        Appear(onBack);
    }

    protected void CloseThen(Action? next)
    {
        afterwards = next;
        base.Close();
    }

    protected override void Closed() => afterwards?.Invoke();
}
