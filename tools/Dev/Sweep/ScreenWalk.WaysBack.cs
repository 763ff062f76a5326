namespace Brindlow.Dev;

/// <summary>How the walk leaves a screen: by the back key, or by the screen's own way back.</summary>
public sealed partial class ScreenWalk
{
    const int MostWaysBack = 12;

    /// <summary>Ways back, beside the back key: each screen is left by one of its own once.</summary>
    static readonly string[] waysBack = ["close", "back", "leave", "world_map", "collect", "ok", "continue", "great"];

    /// <summary>
    /// Leaves whatever is up until the map, or an event's, is alone, and some of its buttons can be tapped.
    /// </summary>
    /// <remarks>
    /// A way back may collect a reward, which is asked after a second, once what it granted has landed. A free tile on
    /// a screen on the way is taken before the screen is left. Each screen is left once by its own way back, though
    /// the back key would leave it, so that a close that does nothing is seen.
    /// </remarks>
    void GoBackTo(string map, string from)
    {
        WayBack? taken = null;
        for (var way = 0; way < MostWaysBack; way++)
        {
            game.Wait(1);
            NoteTheWayBack(taken, from);
            taken = null;
            if (IsOn(map) && IsAlone() && game.Wait(1).Tappable().Any() && IsAlone())
                return;
            var scene = game.App.Find<SceneController>();
            if (scene is null || LoadingControl.instance.CheckActtive())
                continue;
            Look(from);
            if (TookAFreeTile())
                continue;
            if (scene.tutorialControl.Visible && tutorialWays.FirstOrDefault(game.CanTap) is { } lesson)
                TakeTheLesson(lesson);
            else if (OwnWayBackNotTaken() is { } own)
                taken = TapTheWayBack(own);
            else if (way % 2 == 0 || OwnWayBack() is not { } wayBack)
                taken = PressTheBackKey();
            else
                taken = TapTheWayBack(wayBack);
        }
        throw new PlayException($"The screen {from} cannot be left. {game.Situation()}");
    }

    /// <summary>The screens that the walk left by their own way back, by type.</summary>
    readonly HashSet<string> leftByTheirOwnWay = [];

    /// <summary>
    /// The screen's own way back: a gift to collect before any other, as a player takes what is offered, rather than
    /// put it off.
    /// </summary>
    string? OwnWayBack() =>
        waysBack.Where(game.CanTap).OrderBy(way => ClaimWatch.IsAClaimOn(game, way) ? 0 : 1).FirstOrDefault();

    /// <summary>
    /// The way back of the screen on top, where the walk has not yet left a screen of its sort by it.
    /// </summary>
    string? OwnWayBackNotTaken() => leftByTheirOwnWay.Contains(TopScreen()) ? null : OwnWayBack();

    WayBack PressTheBackKey() =>
        new WayBack(Career.BackKey, new ClaimWatch(game, Career.BackKey, showings), null).Taken(game);

    WayBack TapTheWayBack(string name)
    {
        leftByTheirOwnWay.Add(TopScreen());
        Tapped.Add(name);
        return new WayBack(name, new ClaimWatch(game, name, showings), new TapAnswer(game)).Taken(game);
    }

    /// <summary>A way back taken: the back key, or a button, whose tap must answer as any other's.</summary>
    sealed record WayBack(string Name, ClaimWatch Claim, TapAnswer? Answer)
    {
        public WayBack Taken(TestGame game)
        {
            if (Answer is null)
                game.Back();
            else
                game.Tap(Name);
            return this;
        }
    }

    void NoteTheWayBack(WayBack? taken, string from)
    {
        if (taken is null)
            return;
        NoteClaim(taken.Claim, from);
        var fault = $"after \"{taken.Name}\", in {game.SceneName}: the button does nothing when tapped";
        if (taken.Answer?.IsNone(taken.Name, mayDoNothing: false) == true && !Faults.Contains(fault))
            Faults.Add(fault);
    }
}
