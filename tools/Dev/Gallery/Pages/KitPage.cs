/*
 * Shows the engine's widgets, text in six languages and animated figures, each over the pasta
 * kitchen's backdrop. Each shot hands a builder to Show, which adds the backdrop and the built
 * node to the stage together and waits briefly. No level is entered, and the controls are given
 * callbacks that do nothing.
 */
namespace Brindlow.Dev;

/// <summary>The engine's own showcase: the widget kit, cut-out figures, and the six scripts.</summary>
sealed class KitPage : IGalleryPage
{
    /// <summary>
    /// One sentence for each script or language. The first also carries a colour tag, so marked-up
    /// text is laid out beside plain text.
    /// </summary>
    static readonly string[] greetings =
    [
        "Cook, top and serve before they <color=red>lose patience</color>!",
        "Nấu, trang trí và phục vụ trước khi khách hết kiên nhẫn!",
        "Cuisinez et servez avant qu'ils ne s'énervent, ça presse !",
        "お客さんが怒る前に、作って、のせて、出そう！",
        "손님이 화내기 전에 요리하고 서빙하세요!",
        "在顾客失去耐心之前完成烹饪并上菜！",
    ];

    public string Folder => "engine";

    public IEnumerable<Shot> Shots() =>
        [
            new("widgets", game => Show(game, Widgets)),
            new("languages", game => Show(game, Languages)),
            new("figures", game => Show(game, Figures)),
        ];

    /// <summary>
    /// The builder runs only when the shot is staged. The gallery lists all shots before it makes
    /// their games, and Items reads App.Current, so building nodes while listing would come too
    /// early.
    /// </summary>
    static void Show(TestGame game, Func<Node> build)
    {
        game.App.Stage.Add(new Node { new Picture("kitchens/pasta/scene/backdrop"), build() });
        game.Wait(0.4);
    }

    /// <summary>
    /// Stands in wherever a button or dialog demands an action, as nothing in these pictures is
    /// pressed.
    /// </summary>
    static void Nothing() { }

    /// <summary>
    /// Sets widgets side by side in their differing states: enabled and disabled, on and off, plain
    /// and as a checkbox, and with bars, sliders and the radial timer partly filled. A new state of
    /// a widget belongs here if it is to be seen in the gallery.
    /// </summary>
    static Node Widgets() =>
        Dialog
            .Titled("Widget kit", Nothing)
            .With(
                new Row().With(Enum.GetValues<Hue>().Select(hue => new TextButton(hue, $"{hue}", Nothing, 150, 64))),
                new Row
                {
                    Button.Round(Hue.Green, "pause", Nothing),
                    Button.Round(Hue.Blue, "gear", Nothing),
                    new TextButton(Hue.Green, "38", Nothing, 150, 64, "icons/wallet/gem"),
                    new TextButton(Hue.Green, "Disabled", Nothing, 170, 64) { Enabled = false },
                    new Toggle("on", _ => { }) { IsOn = true },
                    new Toggle("off", _ => { }),
                    new Toggle("ticked", _ => { }, asCheckbox: true) { IsOn = true },
                    new Picture("level/parts/timer-0")
                    {
                        new Picture("level/parts/timer-fill-0") { FillKind = FillKind.Radial, FillAmount = 0.68f },
                    },
                    new Badge { Caption = { Text = "3" } },
                },
                new Row(24)
                {
                    new ProgressBar(220, Hue.Gold) { Value = 0.35f, Caption = { Text = "42 / 120" } },
                    new Slider(200, _ => { }) { Value = 0.6f },
                    new TextField("name", 240, "Your name"),
                    new DropDown("flavour", 240, ["Strawberry", "Chocolate", "Mint"]),
                },
                new Card { new ScrollView(Axis.Vertical, 900, 190, new Grid(8, 110, 110).With(Items())) }
            )
            .At(0, -14);

    /// <summary>
    /// Takes its pictures from the item sheet, so new art appears without a change here. Each
    /// 76-wide picture sits on a 100 by 100 card inside a 110 cell, and eight columns take 880 of
    /// the scroll view's 900.
    /// </summary>
    static IEnumerable<Node> Items() =>
        App
            .Current.Content.Art.Sheet("icons/items")
            .Values.Select(art => new Picture("ui/kit/card", 100, 100) { new Picture(art.Name, 76) });

    /// <summary>
    /// The labels share a width of 900, so a sentence too long for it shows how its script wraps or
    /// shrinks.
    /// </summary>
    static Node Languages() =>
        Dialog.Titled("Six languages").With(greetings.Select(text => new Label(text, 900, Palette.Heading)));

    /// <summary>
    /// Zip pairs clip and skin by position, "run" with "lumbrec" and "robot" with "happy2", and
    /// stops at the shorter list, so a new clip needs a skin beside it. The table is added after
    /// the row so that it covers the figures' lower parts.
    /// </summary>
    static Node Figures() =>
        new Node
        {
            new Row(0)
                .With(
                    new[] { "run", "runangry", "idle", "angry", "happy1", "happy2" }.Zip(
                        ["lumbrec", "vessany", "sulvana", "norvel", "marbesk", "robot"],
                        Performer
                    )
                )
                .At(0, 14),
            new Picture("kitchens/pasta/scene/table"),
        };

    /// <summary>
    /// The clip is set as the animator's default, so the figure plays it without being told to. The
    /// fixed width of 200 spaces the figures evenly whatever their skins.
    /// </summary>
    static Node Performer(string clip, string skin) =>
        new Figure("customer", skin) { Animator = { Default = clip } }.Sized(200, 0);
}
