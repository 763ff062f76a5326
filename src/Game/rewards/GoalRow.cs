namespace Brindlow.Game;

/// <summary>The card of an achievement or a mission: icon, name, description and progress, with room on the right.</summary>
public sealed class GoalRow : Node
{
    const float Height = 108;
    const float IconRoom = 116;
    const float RightRoom = 316;

    readonly Picture plate;
    readonly Picture icon = new(null, 88);
    readonly Label txtName;
    readonly Label txtDes;
    readonly ProgressBar slider;

    /// <summary>The counter out of the target, which passes the target until the goal is collected.</summary>
    public Label Progress => slider.Caption;

    public GoalRow(float width)
    {
        var textWidth = width - IconRoom - RightRoom;
        var textX = (IconRoom - RightRoom) / 2;
        Size = new(width, Height);
        plate = new Picture("ui/kit/card", width, Height);
        txtName = new Label("", textWidth, Palette.Body with { Size = 25, Align = Align.Left }).At(textX, 31);
        txtDes = new Label("", textWidth, Palette.Note with { Size = 19, Align = Align.Left }).At(textX, 4);
        slider = new ProgressBar(textWidth, height: 24).At(textX, -26);
        AddAll([plate, icon.At(62 - width / 2, 1), txtName, txtDes, slider]);
    }

    /// <param name="description">"[VALUE]" in it stands for the target.</param>
    public void Describe(string art, string name, string description, int target)
    {
        icon.ArtName = art;
        txtName.Text = name;
        txtDes.Text = description.Replace("[VALUE]", $"{target}");
    }

    public void ShowProgress(int count, int target, bool canCollect)
    {
        slider.Value = (float)count / target;
        slider.Caption.Text = $"{count}/{target}";
        plate.ArtName = canCollect ? "ui/kit/card-gold" : "ui/kit/card";
    }
}
