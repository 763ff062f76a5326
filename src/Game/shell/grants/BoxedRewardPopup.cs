namespace Brindlow.Game;

/// <summary>A reward that may come in a box, which flies in and waits for a tap of its own.</summary>
public abstract class BoxedRewardPopup : RewardPopup
{
    static readonly Vector2 restingPlace = new(0, -50);

    /// <summary>A closed box is waiting to be opened.</summary>
    public bool isActiveBox;

    readonly GiftBox box = [];

    protected BoxedRewardPopup() => panel.Add(box);

    protected override bool TapWorks => base.TapWorks || isCanCollect && isActiveBox;

    public override void Collect()
    {
        if (!isCanCollect || !isActiveBox)
        {
            base.Collect();
            return;
        }
        isCanCollect = isActiveBox = false;
        Run(OpenBox);
    }

    /// <param name="trs">Where the box comes from; null shows the items at once.</param>
    protected void ShowBox(int kind, Node? trs)
    {
        Stop(OpenBox);
        box.Visible = isActiveBox = trs is not null;
        ShowContents(!isActiveBox);
        if (trs is null)
            return;
        box.Arrive(kind);
        MoveToOder(trs.WorldPosition);
    }

    /// <summary>Shows or hides what the box holds.</summary>
    protected virtual void ShowContents(bool shown)
    {
        par.Alpha = shown ? 1 : 0;
        txtTap.Text = shown ? Languagemanager.Get("tap_to_collect") : Languagemanager.Get("tap_to_open_box");
    }

    void MoveToOder(Vector2 start)
    {
        var way = restingPlace - start;
        var outwards = new Vector2(-way.Y, way.X) * (start.X >= 0 ? 1 : -1);
        var bend = start + 0.4f * way + 0.3f * outwards;
        box.CancelTweens();
        box.WorldPosition = start;
        box.MoveAlong(new Spline(start, start, bend, restingPlace, restingPlace), 0.3).InRealTime();
    }

    IEnumerator<Wait> OpenBox()
    {
        box.Open();
        yield return Wait.RealSeconds(0.55);
        ShowContents(true);
        yield return Wait.RealSeconds(0.2);
        isCanCollect = true;
    }
}
