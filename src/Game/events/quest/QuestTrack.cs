namespace Brindlow.Game;

/// <summary>The streak as a bar with the three chests on it. A tap on a chest shows what it holds.</summary>
public sealed class QuestTrack : Node
{
    readonly ProgressBar bar;
    readonly Button[] giftProgess;
    readonly Node[] bubbles;

    public QuestTrack(float width)
    {
        Size = new(width + 70, 110);
        bar = new ProgressBar(width, Hue.Green, 34).At(-30, -8).In(this);
        var chests = Enumerable.Range(0, QuestChests.Contents.Count).ToList();
        giftProgess = [.. chests.Select(BuildChest)];
        bubbles = [.. chests.Select(BuildBubble)];
        AddAll([.. giftProgess, .. bubbles]);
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

    float PlaceOf(int chest) =>
        bar.Position.X + bar.Size.X * ((float)QuestChests.WinsFor(chest) / DataConsecutiveEvent.Goal - 0.5f);

    Button BuildChest(int chest) =>
        Button
            .Icon($"chest {chest}", QuestChests.ArtOf(chest), () => ClickItem(chest), 76 + 10 * chest)
            .With(new Badge(Hue.Red) { Caption = { Text = $"{QuestChests.WinsFor(chest)}" } }.At(0, -40))
            .At(PlaceOf(chest), 6)
            .Bobbing(3, 1.6 + 0.3 * chest);

    Node BuildBubble(int chest)
    {
        var speech = new Card("ui/kit/speech", 18, 10) { QuestChests.Contents[chest].Show(48) };
        var inwards = Math.Min(0, Size.X / 2 - PlaceOf(chest) - speech.Size.X / 2 + 20);
        return new Node { speech.At(inwards, 0), new Picture("ui/kit/speech-tail").At(0, -speech.Size.Y / 2) }
            .At(PlaceOf(chest), 112)
            .Off();
    }
}
