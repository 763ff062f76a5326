namespace Brindlow.Game;

// Small holders that do one thing to whatever is put in them.

/// <summary>Keeps a node fitted to the part of the screen that no cut-out covers.</summary>
public sealed class ChangeSaveArea(Node? SafeAreaRect) : Node
{
    Rect lastSafeArea;

    protected override void Update()
    {
        var area = App.Get<IDevice>().SafeArea;
        if (area == lastSafeArea)
            return;
        lastSafeArea = area;
        SafeAreaRect?.At(area.Centre).Sized(area.Width, area.Height);
    }
}

/// <summary>Gives a picture the height that goes with a station's upgrade level.</summary>
public sealed class ChangeSizeImage(Node rect, Vector2[] sizeList, BaseKitchen baseKitchen, DataUpgrade upgrades) : Node
{
    protected override void Started() =>
        After(0.2, () => rect.Sized(rect.Size.X, sizeList[upgrades.info[baseKitchen.id]].Y));
}

/// <summary>Turns about its vertical axis, like a spun coin.</summary>
public sealed class Rotate : Node
{
    const float DegreesPerSecond = 100;

    float angle;

    protected override void Update()
    {
        angle = (angle + DegreesPerSecond * Time.Delta) % 360;
        Scale = Scale with { X = Scale.Y * MathF.Cos(float.DegreesToRadians(angle)) };
    }
}

/// <summary>Goes back to the scene's pool a while after each time it is taken out; with a delay of 0 it stays.</summary>
public class DepoolObj(double delaytime) : Node
{
    public void des() => SceneController.Current.DePool(this);

    protected override void Shown()
    {
        Cancel(des);
        if (delaytime != 0)
            After(delaytime, des);
    }
}

/// <summary>Hides itself when a clip says so.</summary>
public class deactiveObj : Node
{
    public void Deac() => Visible = false;
}

/// <summary>Appears after a random moment, so that things of a kind do not move in step.</summary>
public sealed class ActiveObjDelayRandom : Node
{
    const double LongestDelay = 1.5;

    public void activeObj() => Visible = true;

    protected override void Started()
    {
        After(App.LookRandom.NextDouble() * LongestDelay, activeObj);
        Visible = false;
    }
}

/// <summary>A name and a number, ordered by the number alone.</summary>
public sealed record StructStringInt(string _s, int _i) : IComparable<StructStringInt>
{
    public int CompareTo(StructStringInt? other) => other is null ? 1 : _i.CompareTo(other._i);
}
