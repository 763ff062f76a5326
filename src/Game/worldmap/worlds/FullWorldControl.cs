namespace Brindlow.Game;

/// <summary>Tells a player who hails the taxi too early how many keys it takes.</summary>
public sealed class FullWorldControl : SearchPopup
{
    public void Open()
    {
        var progress = DataLevelControl.instance;
        var needed = progress.CurrentWorld.listBaseMaps.Length;
        Present(
            Languagemanager.Get("full_world1"),
            [Hero("maps/parts/airport"), Line("full_world2"), KeyCount(progress.levelSave.curKey, needed)],
            () => Map.FindKeys(progress.KeyLevels()),
            Languagemanager.Get("find") + needed
        );
        BeginVisit(nameof(FullWorldControl), isAuto: true);
    }
}
