namespace Brindlow.Game;

/// <summary>The court's levels done, with the three gifts along the way. A tap on a gift shows what it holds.</summary>
public sealed class SliderEventFoodCourtControl : Node
{
    public const string Token = "events/food-court/token";
    const double BubbleSeconds = 3;
    const float GiftSize = 68;

    /// <summary>From the gift's edge to the bubble's.</summary>
    const float TailLength = 16;

    readonly Button[] giftObj;
    readonly Picture[] checkObj;
    readonly Node objItem = [];
    readonly Animator anim;

    public SliderEventFoodCourtControl(float width)
    {
        Size = new(width + 80, 84);
        var done = Court.LevelsDone;
        var slider = new ProgressBar(width, Hue.Green, 28) { Value = (float)done / EventIcon.Levels };
        var places = Enumerable.Range(1, CourtProgress.Gifts.Count).Select(third => width * (third / 3f - 0.5f));
        giftObj = [.. places.Select(Gift)];
        checkObj = [.. places.Select(x => new Picture("ui/kit/check", 44).At(x, 2))];
        Counter = new Picture(Token, 66) { new Label($"{done}", 50, Palette.Outlined(28)).At(22, -22) }.At(
            -width / 2,
            4
        );
        anim = new Animator(Timeline.Real)
        {
            new Clip("show", BubbleSeconds).Zoom(objItem, (0, 0.3), (0.15, 1.08), (0.25, 1)).OnEnd(() => objItem.Off()),
        };
        AddAll([slider, Counter, .. giftObj, .. checkObj, .. places.Select(Needed), objItem, anim]);
        ReShowGift();
    }

    public Node Counter { get; }

    /// <summary>Whether the bubble beside a gift, which shows what it holds, is up.</summary>
    public bool IsShowingAGift => objItem.Visible;

    static DataFoodCourtEvent Court => EventControl.instance.Court;

    public void ReShowGift()
    {
        foreach (var (gift, box) in giftObj.Index())
        {
            checkObj[gift].Visible = Court.collectReward.ElementAtOrDefault(gift) == 1;
            box.Visible = !checkObj[gift].Visible;
        }
    }

    /// <summary>
    /// The bubble stands beside its gift, over the bar and the floor to its right: above the bar it would cover the
    /// stalls' nearest levels.
    /// </summary>
    public void ShowGift(int index)
    {
        var speech = new Card("ui/kit/speech", 14, 10) { CourtProgress.Gifts[index].Show(42) };
        var gift = giftObj[index];
        objItem.DestroyChildren();
        objItem.AddAll([speech.At(speech.Size.X / 2, 0), new Picture("ui/kit/speech-tail") { Rotation = -90 }]);
        objItem.At(gift.Position.X + GiftSize / 2 + TailLength, gift.Position.Y).Visible = true;
        anim.Play("show");
    }

    static Label Needed(float x, int gift) =>
        new Label($"{CourtProgress.LevelsFor(gift)}", 50, Palette.Outlined(20)).At(x, -28);

    Button Gift(float x, int gift) =>
        Button.Icon($"gift {gift + 1}", GiftBox.ArtOf(gift), () => ShowGift(gift), GiftSize).At(x, 10).Swaying(3);
}
