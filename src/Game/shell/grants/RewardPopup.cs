namespace Brindlow.Game;

/// <summary>
/// What the four reward popups share: the items appear one by one, and a tap or the back key grants them and sends
/// each to its counter. Nothing is granted before that, unless the game closes first.
/// </summary>
public abstract partial class RewardPopup : ScenePopup
{
    const double FirstIconDelay = 0.4;
    const double IconInterval = 0.1;
    const int CrowdedFrom = 4;

    /// <summary>Every icon has appeared.</summary>
    public bool isCollect;

    /// <summary>The intro allows a tap.</summary>
    public bool isCanCollect;

    protected List<ItemFly> itemFlies = [];

    List<RewardItem> waiting = [];
    RewardGrant grant = new("");
    Action? actionOut;

    /// <summary>A tap now would do something.</summary>
    protected virtual bool TapWorks => isCanCollect && isCollect;

    /// <summary>The items on show, until they are collected.</summary>
    public IReadOnlyList<RewardItem> Items => waiting;

    public virtual void Collect()
    {
        if (!isCanCollect || !isCollect)
            return;
        isCollect = false;
        base.Close();
        Collecting();
        foreach (var (item, icon) in TakeWaiting().Zip(itemFlies))
            Send(item, icon);
    }

    /// <summary>There is no way out but to collect.</summary>
    public override void Close() => Collect();

    public void ChangeIsCollect() => isCanCollect = true;

    public void kkk() => isCollect = true;

    protected static List<RewardItem> ItemsOf(
        IReadOnlyList<int>? ids,
        IReadOnlyList<int>? amounts,
        IReadOnlyList<Action?>? landed,
        IReadOnlyList<string?>? pictures = null
    ) =>
        [
            .. (ids ?? [])
                .Zip(amounts ?? [])
                .Select(
                    (item, i) =>
                        new RewardItem(
                            item.First,
                            item.Second,
                            landed?.ElementAtOrDefault(i),
                            pictures?.ElementAtOrDefault(i)
                        )
                ),
        ];

    protected void Present(List<RewardItem> items, RewardGrant how, Action? closed)
    {
        // A second reward may arrive unasked, as a purchase does, and must not cost the first.
        GrantWaiting();
        waiting = items;
        grant = how;
        actionOut = closed;
        isCanCollect = isCollect = false;
        Appear();
        PlayIntro();
        LayOut(items.Count);
        Restart(Showitem);
    }

    /// <summary>The player has collected, and the items are about to be granted.</summary>
    protected virtual void Collecting() { }

    protected virtual void Prepare(RewardItem item, ItemFly icon)
    {
        var target = Scene.RewardTarget(item.Id)?.WorldPosition ?? new Vector2(0, App.Camera.View.Top - 40);
        var scale = itemFlies.Count >= CrowdedFrom ? 0.85f : 1;
        icon.Init(null, target, RewardId.CountText(item.Id, item.Amount), item.Id, item.Landed, scale, item.Picture);
    }

    protected override void Closed() => actionOut?.Invoke();

    protected override void ApplicationQuitting()
    {
        if (waiting.Count > 0)
            Scene.SaveWorkingCopies();
        GrantWaiting();
    }

    static void Arrive(int id)
    {
        App.Current.Audio.Play("collect");
        if (RewardId.CurrencyOf(id) is { } currency)
            Wallet.CountUp(currency);
        else if (id == RewardId.UnlimitedHearts)
            Scene.AddHeart();
        else if (id == RewardId.Cupcakes)
            Scene.cakeControl?.Refresh();
    }

    IEnumerator<Wait> Showitem()
    {
        yield return Wait.RealSeconds(FirstIconDelay);
        foreach (var (item, icon) in waiting.Zip(itemFlies))
        {
            Prepare(item, icon);
            yield return Wait.RealSeconds(IconInterval);
        }
        kkk();
    }

    void Send(RewardItem item, ItemFly icon)
    {
        icon.Reparent(Scene.Flights);
        icon.Scale *= par.Scale;
        if (grant.Give(item.Id, item.Amount))
            icon.Fly(() => Arrive(item.Id));
        else
            Scene.DePool(icon);
    }

    void GrantWaiting() => TakeWaiting().ForEach(item => grant.Give(item.Id, item.Amount));

    List<RewardItem> TakeWaiting()
    {
        var items = waiting;
        waiting = [];
        return items;
    }
}

/// <param name="Landed">Runs when its icon has reached its counter.</param>
public sealed record RewardItem(int Id, int Amount, Action? Landed = null, string? Picture = null);
