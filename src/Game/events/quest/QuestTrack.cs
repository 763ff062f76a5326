namespace Brindlow.Game;

/// <summary>
/// The streak as a bar with the three chests on it. A tap on a chest shows what it holds, in a bubble above it, in
/// room that the track keeps clear so that the bubble covers nothing of the popup it is in; or else below it.
/// </summary>
public sealed class QuestTrack : Node
{
    const float BarHeight = 110;

    /// <summary>From the edge of a chest, or of its badge, to the bubble's.</summary>
    const float TailHeight = 16;
    const float BadgeBottom = -52;

    readonly ProgressBar bar;
    readonly Button[] giftProgess;
    readonly Node[] bubbles;

    /// <param name="isBubbleBelow">For a track that lies over the map, below which there is only the map.</param>
    public QuestTrack(float width, bool isBubbleBelow = false)
    {
        var lane = new Node();
        bar = new ProgressBar(width, Hue.Green, 34).At(-30, -8).In(lane);
        var chests = Enumerable.Range(0, QuestChests.Contents.Count).ToList();
        giftProgess = [.. chests.Select(chest => BuildChest(chest, width))];
        var speeches = chests.Select(BuildSpeech).ToList();
        var headroom = isBubbleBelow ? 0 : speeches.Max(speech => speech.Size.Y) + TailHeight;
        bubbles = [.. chests.Select(chest => BuildBubble(chest, speeches[chest], width, isBubbleBelow))];
        lane.AddAll([.. giftProgess, .. bubbles]);
        Size = new(width + 70, BarHeight + headroom);
        Add(lane.At(0, -headroom / 2));
        bar.Caption.Sized(width / 3 - 50, bar.Caption.Size.Y).At(-width / 3 - 14, 0);
    }

    public void Show(DataConsecutiveEvent quest)
    {
        bar.Value = (float)quest.countConsecutive / DataConsecutiveEvent.Goal;
        bar.Caption.Text = $"{quest.countConsecutive}/{DataConsecutiveEvent.Goal}";
        foreach (var (chest, isPassedOver) in quest.keep.Index())
            giftProgess[chest].Visible = !isPassedOver;
        bubbles.ShowOnly(-1);
    }

    public void ClickItem(int index)
    {
        Sounds.Button.Play();
        bubbles.ShowOnly(index);
    }

    static float PlaceOf(int chest, float width) =>
        -30 + width * ((float)QuestChests.WinsFor(chest) / DataConsecutiveEvent.Goal - 0.5f);

    static float ChestSize(int chest) => 76 + 10 * chest;

    static Card BuildSpeech(int chest) => new("ui/kit/speech", 18, 10) { QuestChests.Contents[chest].Show(48) };

    Button BuildChest(int chest, float width) =>
        Button
            .Icon($"chest {chest}", QuestChests.ArtOf(chest), () => ClickItem(chest), ChestSize(chest))
            .With(new Badge(Hue.Red) { Caption = { Text = $"{QuestChests.WinsFor(chest)}" } }.At(0, -40))
            .At(PlaceOf(chest, width), 6)
            .Bobbing(3, 1.6 + 0.3 * chest);

    /// <summary>Its tail rests on the chest, or on its badge, and it stays within the track's width.</summary>
    static Node BuildBubble(int chest, Card speech, float width, bool isBelow)
    {
        var place = PlaceOf(chest, width);
        var inwards = Math.Min(0, (width + 70) / 2 - place - speech.Size.X / 2 + 20);
        var side = isBelow ? -1 : 1;
        var edge = isBelow ? BadgeBottom : 6 + ChestSize(chest) / 2;
        return new Node
        {
            speech.At(inwards, side * speech.Size.Y / 2),
            new Picture("ui/kit/speech-tail") { Rotation = isBelow ? 180 : 0 },
        }
            .At(place, edge + side * TailHeight)
            .Off();
    }
}
