namespace Brindlow.Game;

/// <summary>A map event's button on the world map, with the levels done and the time left.</summary>
public abstract class EventIcon : MapButton
{
    public const int Levels = 15;

    readonly ProgressBar slider = new ProgressBar(76, Hue.Green, 20).At(0, -18);
    readonly Countdown txtTime = new Countdown(Side + 4, Palette.Outlined(16), EventTime.Clock).At(0, -39);

    protected EventIcon(string name, int kind, Action open)
        : base(name, name, open)
    {
        IsLive = () => Events.CheckEventInTime() == kind;
        Visible = false;
        AddAll([slider, txtTime]);
    }

    protected static EventControl Events => EventControl.instance;

    protected abstract int LevelsDone { get; }

    protected override void Shown()
    {
        slider.Value = (float)LevelsDone / Levels;
        slider.Caption.Text = $"{LevelsDone}/{Levels}";
        txtTime.Start(EventTime.End, Refresh);
    }
}

/// <summary>Brings the food court and the food lorry to the world map.</summary>
public sealed class EventMapsFeature : IMapFeature
{
    public void Join(SelectLevelControl map)
    {
        var court = () => map.PopupOf<FoodCourtUI>().Init();
        var lorry = () => map.PopupOf<FoodLorryUI>().Init();
        map.Greetings[StartPopup.FoodCourt] = court;
        map.Greetings[StartPopup.FoodLorry] = lorry;
        map.hud.Events.AddAll([new IconFoodCourtEvent(court), new IconFoodLorryEvent(lorry)]);
    }
}
