/*
 * Pictures the parts around play: the intro, the start and loading scenes, general popups, reward
 * windows and the counters in the top bar. Popups go through Over, which starts the game, opens
 * one thing on the current scene and waits for it to settle. The intro and loading shots instead
 * rely on exact waits, and the counter shots add a bar to the scene themselves.
 */
namespace Brindlow.Dev;

sealed class ShellPage : IGalleryPage
{
    public string Folder => "shell";

    /// <summary>
    /// The first three waits are moments counted from the start of the intro, so a change to its
    /// timing means choosing them again. The loading shot is likewise taken shortly after the tap,
    /// while the change of scene is under way.
    /// </summary>
    public IEnumerable<Shot> Shots() =>
        [
            new("intro-arrival", game => game.BeginIntro().Wait(2.2)),
            new("intro-serving", game => game.BeginIntro().Wait(6.6)),
            new("intro-title", game => game.BeginIntro().Wait(8.4)),
            new("start-waiting", game => game.BeginIntro().Tap("skip").Wait(1)),
            new("start", game => game.Start().Wait(0.5)),
            new("second-start", game => game.Enter(SceneName.SecondStart)),
            new("loading", game => game.Start().Tap("play").Wait(0.55)),
            Over("purchase-wait", _ => LoadingControl.instance.ActiveLoadIap()),
            Over("quit", scene => scene.PopupOf<QuitControl>().Open()),
            Over("new-version", scene => scene.PopupOf<UpdateControl>().Init("")),
            Over("settings", scene => scene.PopupOf<SettingControl>().Init()),
            Over("language", scene => scene.PopupOf<LanguagePopupControl>().Open()),
            Over("help", scene => scene.PopupOf<HelpObjTxt>().Open()),
            Over("notice", scene => scene.PopupOf<NotiFadeUI>().Init(Languagemanager.Get("That guild is full."))),
            Over("developer-locked", scene => scene.PopupOf<TestButtonControl>().Open()),
            new("developer", UnlockDeveloperPanel),
            Over("reward", scene => scene.rewardUIControl.Init([0, 1, 5, 12, 14], [50, 300, 2, 30, 10], "gallery")),
            Over("reward-box", scene => scene.rewardBoxUIControl.Init(1, scene, [0, 7], [5, 1], "gallery")),
            Over(
                "reward-customer",
                scene =>
                    scene.rewardCharacterUI.Init(
                        null,
                        [0, 14],
                        [10, 20],
                        Portrait,
                        Languagemanager.Get("customer_name_robot"),
                        "gallery"
                    )
            ),
            Over("reward-booster", ShowBoosterReward),
            new("counters", ShowCounters),
            new("counters-unlimited-hearts", ShowUnlimitedHeartsToTheLastYear),
        ];

    /// <summary>
    /// Shows the same customer whose name is passed beside it; change both together.
    /// </summary>
    const string Portrait = "customers/robot/portrait";

    /// <summary>
    /// The scene is read after Start, since there is none to open anything on before that.
    /// </summary>
    static Shot Over(string name, Action<SceneController> open) =>
        new(
            name,
            game =>
            {
                game.Start();
                open(SceneController.Current);
                game.Wait(1.2);
            }
        );

    /// <summary>
    /// The reward's number and its text come from the same item entry, so they cannot disagree. The
    /// entry is available only after Start, which Over has already called.
    /// </summary>
    static void ShowBoosterReward(SceneController scene)
    {
        var burnProofer = DataLevelControl.instance.infoItemDic[0];
        scene.rewardBoostControl.Init(burnProofer.indexOnRewarded, 3, "gallery", burnProofer.Detail);
    }

    /// <summary>
    /// The phrase is set to a known value before the panel opens, and the text typed must match it.
    /// The newline at the end submits it.
    /// </summary>
    static void UnlockDeveloperPanel(TestGame game)
    {
        game.Start();
        OperatorSettings.Current.DeveloperPhrase = "opensesame";
        SceneController.Current.PopupOf<TestButtonControl>().Open();
        game.Wait(0.5).Tap("phrase").Type("opensesame\n").Wait(0.2);
    }

    /// <summary>
    /// A heart is spent before its counter is built, so the counter starts from the reduced number.
    /// The coins are added only once the bar is in the scene, so the short wait catches their
    /// counter responding to the change. The bar gets one counter for each Currency value, so a new
    /// currency appears by itself.
    /// </summary>
    static void ShowCounters(TestGame game)
    {
        game.Progress(level: 12).Start();
        Hearts.Spend();
        var wallet = Enum.GetValues<Currency>().Select(currency => new WalletCounter(currency, Sounds.Button.Play));
        SceneController.Current.Add(new TopBar([new HeartsCounter(Sounds.Button.Play), .. wallet]));
        Wallet.Coins += 740;
        game.Wait(0.4);
    }

    /// <summary>A spell that grants have carried to the last years that a date holds, counted in days and hours.</summary>
    static void ShowUnlimitedHeartsToTheLastYear(TestGame game)
    {
        // The end lies just under two days before the largest DateTime, so code that adds more
        // than that to it would overflow and throw. One counter has a button action and the other
        // has none, which shows both forms with the same long time.
        game.Progress(level: 12).Start();
        game.Store.SetDate(StoreKey.UnlimitedHeartsEnd, new DateTime(9999, 12, 30));
        SceneController.Current.Add(new TopBar([new HeartsCounter(Sounds.Button.Play), new HeartsCounter()]));
        game.Wait(0.4);
    }
}
