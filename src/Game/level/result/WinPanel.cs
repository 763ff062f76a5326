/*
 * Shows the rewards of a win from a WinRewards that has already been granted, since the
 * constructor reads its figures once and does not watch them. The constructor builds the dialog
 * and AddRewards fills its row, one AddReward for each reward that was paid. Created may then
 * start a short lesson that points at the ad button. A tap on the button or on the lesson's
 * highlight runs Double, which pays the coins a second time when the ad offer calls back. The
 * pops, the coin count, the confetti and the lesson's wait run on real time, so they go on while
 * game time stands still.
 */
namespace Brindlow.Game;

/// <summary>What a won level paid, with the offer to double its coins for an ad.</summary>
public sealed class WinPanel : Node
{
    const int DoubleLessonLevel = 9;

    readonly WinRewards rewards;
    readonly Row rewardObj = new(gap: 10);
    readonly TextButton btn;

    public WinPanel(WinRewards rewards, Button leave)
    {
        this.rewards = rewards;
        btn = new TextButton(
            Hue.Purple,
            Languagemanager.Get("nhan_tien").ToUpperInvariant(),
            Double,
            250,
            icon: "ui/glyphs/video"
        ).Named("nhan_tien");
        btn.Visible = DataLevelControl.instance.CanWatchDoubleCoinAd;
        // The number of hats won is one less than the saved index: an index of 2 gives one gold
        // hat, and an index of 4 gives three.
        Hats = HatsOf(Game.Saved.indexChil - 1);
        var dialog = new Dialog(title: "level_complete", gap: 12)
        {
            new Label(Game.Title, 480, Palette.Heading),
            Hats,
            new Card { rewardObj },
            new Row { btn, leave },
        };
        dialog.RibbonHue = Hue.Green;
        AddAll([
            new Picture("ui/kit/rays", 900) { Tint = Palette.Gold, Alpha = 0.6f }.Spinning(20),
            dialog,
            Confetti(),
        ]);
        AddRewards();
    }

    static GameManager Game => GameManager.instance;

    /// <summary>A hat for each sub-level of the level, gold for those won.</summary>
    public Row Hats { get; }

    /// <summary>One more reward, with a small tag beneath.</summary>
    public Label AddReward(string icon, string amount, string tag = "")
    {
        var text = new Label(amount, 116, Palette.Heading);
        var column = new Column(gap: 0)
        {
            new Picture(icon, 76),
            text,
            new Label(tag, 124, Palette.Note with { Colour = Palette.Green }),
        };
        // Counts the columns already in the row, this one not yet among them, so that rewards pop
        // in turn: the first at 0.3 s, the second at 0.45 s, the third at 0.6 s. The column stays
        // at zoom 0 until its delay is over.
        var delay = 0.3 + 0.15 * rewardObj.Children.Count;
        var pop = new Clip("pop", delay + 0.3).Zoom(column, (delay, 0), (delay + 0.18, 1.2), (delay + 0.3, 1));
        rewardObj.Add(column.With([Animator.Playing(pop, Timeline.Real)]));
        return text;
    }

    protected override void Created()
    {
        // FirstTime is asked last, so a win on which the lesson is not due or the button is hidden
        // does not reach the lesson's key.
        var isLessonDue =
            RemoteConfigController.instance.show_tutorial_x2coin == 0 && Game.baseMap.level == DoubleLessonLevel;
        if (isLessonDue && btn.Visible && App.Store.FirstTime("tutorialx2coin"))
            Run(InitTutorialx2Coin);
    }

    /// <summary>
    /// The last hat won is the one that pulses: with two won, hats 0 and 1 are gold and hat 1
    /// pulses. With none won the test looks for index -1, and no hat pulses.
    /// </summary>
    static Row HatsOf(int won) =>
        new Row(gap: 6).With(
            Enumerable
                .Range(0, 3)
                .Select(i =>
                    new Picture(i < won ? "icons/wallet/hat-gold" : "icons/wallet/hat", i == 1 ? 100 : 84).Pulsing(
                        i == won - 1 ? 0.1f : 0
                    )
                )
        );

    static Particles Confetti() =>
        new Particles("fx/particles/confetti", "fx/particles/star")
        {
            Rate = 16,
            Life = 4,
            Speed = 170,
            Direction = -90,
            Spread = 40,
            EndScale = 0.8f,
            Tints = Palette.Confetti,
            Timeline = Timeline.Real,
            IsPlaying = true,
        }
            .Sized(Camera.Width, 0)
            .At(0, 420);

    void AddRewards()
    {
        var bonus = Languagemanager.Get("bonus");
        var txtCoin1 = AddReward(Icons.Coin, "0", Game.IsOn(Booster.PriceDoubler) ? "x2" : "");
        // Starts after 0.3 s, as the first column pops, and so relies on the coins being the first
        // reward added. The cast cuts off fractions while the number climbs.
        this.TweenValue(0, rewards.Coins, 0.7, value => txtCoin1.Text = $"{(int)value}").Delayed(0.3).InRealTime();
        if (rewards.Combo > 0)
            AddReward(Icons.Of(TypeLevelTarget.combo), $"+{rewards.Combo}");
        if (rewards.HasKey)
            AddReward(Icons.Key, "+1");
        if (rewards.Gems > 0)
            AddReward(Icons.Gem, $"{rewards.Gems}", rewards.HasGemBonus ? bonus : "");
        if (rewards.Tickets > 0)
            AddReward(Icons.Ticket, $"{rewards.Tickets}", rewards.HasTicketBonus ? bonus : "");
    }

    void Double() =>
        AdsControl.instance.Offer(
            "ad_x2coin",
            () =>
            {
                DataLevelControl.instance.dataAdsx2Coin.Count();
                rewards.GrantCoinsAgain();
                // The button's visibility is otherwise set only in the constructor, so hiding it
                // here withdraws the offer once it has paid.
                btn.Visible = false;
                AddReward("icons/items/coins", "x2", $"Bonus {rewards.Coins}");
                App.Audio.Play("coins");
                Tracker.LogEventAdsx2Coin();
            }
        );

    IEnumerator<Wait> InitTutorialx2Coin()
    {
        var overlay = Game.tutorialControl;
        overlay.Init(new TutorialStep(TutorialMode.Message) { TimeScale = 0 });
        // The message step before this sets the time scale to 0, so the wait has to be in real
        // seconds. The button's position is read only after it.
        yield return Wait.RealSeconds(0.8);
        overlay.Init(
            new TutorialStep(TutorialMode.Highlight)
            {
                TimeScale = 0,
                Text = Languagemanager.Get("txt_tutorial_1"),
                First = new(btn.WorldPosition, new Vector2(1.8f, 1)),
                Bubble = new(0, 200),
                ShowsHand = true,
                OutsideTaps = 1,
                OnTap = (Action)Double + overlay.Close,
                OnOutside = overlay.Close,
            }
        );
    }
}
