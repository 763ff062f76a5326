/*
 * Shows one of three notices in a single popup. InitLock, Full and ganFull each choose a text, a
 * gauge and a button for ShowPage, which replaces the previous content. What a button needs later
 * is kept in listInt or objlas, so these are set before the page appears.
 */
using static Brindlow.Game.CupcakeBakery;

namespace Brindlow.Game;

/// <summary>The cupcake house's three notices: locked, stock full, and stock nearly full.</summary>
public sealed class CupcakeOpen : ScenePopup
{
    protected override Sound? CloseSound => null;

    const float Width = 460;

    List<int> listInt = [];
    Action? objlas;

    public void InitLock(List<int> levels)
    {
        listInt = levels;
        var keys = DataLevelControl.instance.levelSave.curKey;
        // The text names level 23, but the lock itself goes by keys, which the gauge counts: 9
        // keys give 9/18 and a half-full bar.
        var text =
            Languagemanager.Get("complete")
            + Languagemanager.Get("level")
            + $"{OpensAtLevel} "
            + Languagemanager.Get("to_open");
        ShowPage(text, Gauge(Icons.Key, keys, KeysToOpen, $"{keys}/{KeysToOpen}"), Button.Green("find", Find));
    }

    public void Full() => ShowPage(Languagemanager.Get("get_full_cupcake"), StockGauge(), Button.Green("ok", Close));

    /// <param name="action">Collects as much of the batch as fits.</param>
    public void ganFull(Action action)
    {
        objlas = action;
        ShowPage(Languagemanager.Get("get_gan_full"), StockGauge(), Button.Green("collect", Collect));
    }

    public void Find()
    {
        CountAction();
        Close();
        // The popup has closed by now, so it does not cover the map while the keys are pointed
        // out. With an empty list, closing is all that happens.
        if (listInt.Count > 0)
            Scene.PointOutKeys(listInt);
    }

    public void Collect()
    {
        CountAction();
        Close();
        objlas?.Invoke();
    }

    static Row StockGauge() => Gauge(RewardId.IconOf(RewardId.Cupcakes), Stock, StockLimit, StockText);

    /// <summary>
    /// The cast keeps the fraction: 12 of 25 gives 0.48, where whole-number division would give 0.
    /// A stock above the limit gives a value over 1.
    /// </summary>
    static Row Gauge(string icon, int count, int limit, string caption) =>
        new(gap: 8)
        {
            new Picture(icon, 60).Swaying(),
            new ProgressBar(300, Hue.Gold, 36) { Value = (float)count / limit, Caption = { Text = caption } },
        };

    void ShowPage(string text, Node gauge, Button button)
    {
        panel.DestroyChildren();
        Frame(
            new Dialog(title: "cupcake_delivery", Close, gap: 12)
            {
                new Picture(HouseArt, 170).Pulsing(0.03f),
                new Label(text, Width, lines: 3),
                gauge,
                button,
            }
        );
        Appear();
        BeginVisit(nameof(CupcakeOpen), isAuto: false);
    }
}
