namespace Brindlow.Game;

public sealed class WinFoodCourt : EventResult
{
    protected override void Count(bool isWin)
    {
        if (!isWin)
            return;
        Events.Court.Win(DataPlayScenes.indexData, DataPlayScenes.levelChil);
        Events.SaveDataFoodCourtEvent();
        DataPlayScenes.currencycount = 1;
    }

    protected override Node Emblem(bool isWin) =>
        new Row(gap: 10)
        {
            isWin
                ? new Showcase(SliderEventFoodCourtControl.Token, 130)
                : new Picture(SliderEventFoodCourtControl.Token, 130) { Alpha = 0.45f },
            new Label(isWin ? "1" : "0", 70, Palette.Outlined(64)),
        };

    protected override Node Progress(bool isWin) => new Card { new SliderEventFoodCourtControl(420) };
}
