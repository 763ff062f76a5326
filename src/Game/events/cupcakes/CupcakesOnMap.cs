using static Brindlow.Game.CupcakeBakery;

namespace Brindlow.Game;

sealed class CupcakesOnMap : IMapFeature
{
    const float BehindTheRoad = 20;
    const int LevelInLaterWorlds = 5;

    /// <summary>A button that leads into the house from anywhere on a map.</summary>
    public static MapButton ButtonFor(CupCakeControl house) =>
        new("cupcakes", "cupcake-house", house.ClickButton, "cupcake")
        {
            HasNews = () => !IsLocked && IsReady,
            EndsAt = () => IsLocked || IsReady ? null : ReadyTime,
            Receives = [RewardId.Cupcakes],
        };

    public void Join(SelectLevelControl map)
    {
        var level = DataUserControl.instance.indexWorld == 0 ? OpensAtLevel : LevelInLaterWorlds;
        // A world shorter than the house's level has it at its last level instead.
        var stop = map.itemSelectLevels[Math.Min(level, map.itemSelectLevels.Length) - 1];
        var house = new CupCakeControl().At(stop.Home.X, BehindTheRoad);
        map.land.Build(house);
        house.Init();
        var button = ButtonFor(house).In(map.hud.Events);
        if (IsLocked)
            button.Add(new Picture(Icons.Lock, 34).At(26, 26));
        map.OpenCupcakeHouse = house.ClickButton;
        map.CupcakeHint = () =>
        {
            var isDue = DataLevelControl.instance.levelSave.curKey >= CupCakeControl.targetKey && !WasOpened;
            if (isDue && map.startPackPbj is not { Visible: true })
                house.CreateTutorial();
            return isDue;
        };
    }
}
