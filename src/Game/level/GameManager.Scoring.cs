namespace Brindlow.Game;

// Serving, the target, combos, the trash can and the level's rule.
public sealed partial class GameManager
{
    const int FirstPaidCombo = 3;
    const int LongestCombo = 5;
    const int TrashHintAt = 3;
    const float ComboBarEmptyingSpeed = 4;
    const double CoinFlightSeconds = 0.67;

    /// <summary>A level's combo table holds one bonus for each streak that pays.</summary>
    public const int PaidCombos = LongestCombo - FirstPaidCombo + 1;

    /// <summary>A streak rises by one a serve and starts again at the longest, so these are all it can pay.</summary>
    public static readonly IReadOnlyList<Sound> ComboSounds =
    [
        .. Enumerable.Range(FirstPaidCombo, PaidCombos).Select(streak => new Sound($"combo-{streak}")),
    ];

    static readonly Sound targetAudi = new("target");
    static readonly Sound trashAudi = new("trash");
    static readonly Template<Picture> objCoinFly = new("coin flight", () => new Picture(Icons.Coin));

    public int curTarget;
    public int curValueCombo;
    public int combo;
    public float timeCombo;
    public float maxTimeCombo = 2;
    public int countCombo3;
    public int countCombo4;
    public int countCombo5;
    public int countTrash;
    public int countDishTournament;
    public int countLikeTournament;
    public int valueTicket;
    public bool isLostTrash;
    public bool isLostBurn;

    /// <summary>The burn reminder was used in this level.</summary>
    public bool notiFire;

    /// <summary>The tips that were left, and whose coins have not reached the target yet.</summary>
    public int tipsOnTheirWay;

    /// <summary>Coins count double under the price doubler.</summary>
    public int Priced(int coins) => IsOn(Booster.PriceDoubler) ? 2 * coins : coins;

    public bool IsWanted(string dish) => listCharOder.Exists(customer => customer.CheckListFood(dish));

    /// <summary>Hands a dish to the least patient customer who waits for it, if there is one.</summary>
    /// <param name="isItem">Auto serving does it.</param>
    public bool Eat(string id, FoodRender foodRender, int value, bool isItem)
    {
        if (
            listCharOder.Find(seated => seated.CheckListFood(id)) is not { } customer
            || customer.EatFood(id, isItem) is not { } spot
        )
            return false;
        if (isItem)
            Run(foodRender.MoveToOderItem(spot, customer));
        else
            foodRender.MoveToOder(spot, customer);
        AddTarget(Priced(value), TypeLevelTarget.gold);
        AddTarget(1, TypeLevelTarget.food);
        LevelAchievements.CountDish(id);
        return true;
    }

    public void ToppingAdded()
    {
        ArrchievementControl.instance.AddValueArchievement(Achievement.Toppings, 1);
        KitchenSounds.Topping.Play();
    }

    public void AddTarget(int value, TypeLevelTarget tar)
    {
        countDishTournament += tar == TypeLevelTarget.food ? value : 0;
        countLikeTournament += tar == TypeLevelTarget.like ? value : 0;
        if (tar != baseMap.levelTarget)
            return;
        curTarget += value;
        uIControl.ShowTarget(curTarget, baseMap.valueTarget);
        if (tar != TypeLevelTarget.gold)
            targetAudi.Play();
    }

    public void AddCombo(Node trs)
    {
        uIControl.comboBar.animCombo[combo].Light();
        combo++;
        timeCombo = maxTimeCombo;
        uIControl.comboBar.cbImg.Value = (float)combo / LongestCombo;
        uIControl.comboBar.comboCircle.FillAmount = 1;
        if (combo >= FirstPaidCombo)
            PayCombo(trs);
        if (combo == LongestCombo)
            ResetCombo();
    }

    public void ResetCombo()
    {
        combo = 0;
        timeCombo = 0;
        uIControl.comboBar.comboCircle.FillAmount = 0;
    }

    public void CreateCoinFly(Vector2 pos, int value)
    {
        var coin = Pool(objCoinFly, uIControl.topUI).Scaled(1);
        coin.WorldPosition = pos;
        coin.ScaleTo(0.4f, CoinFlightSeconds);
        coin.MoveTo(uIControl.avarTarget.WorldPosition, CoinFlightSeconds).Eased(Ease.InQuad).Then(Arrive);

        void Arrive()
        {
            DePool(coin);
            uIControl.BumpTarget();
            CountTips(value);
        }
    }

    /// <param name="isItem">Only shows the can's reaction: the rule is not broken.</param>
    public void ChangeTrash(Node? trs, bool isItem, int countTra)
    {
        Cancel(ResetTrash);
        After(1, ResetTrash);
        trash.ArtName = restaurant.SceneArt("trash-open");
        trashAudi.Play();
        if (!isItem)
        {
            isLostTrash = true;
            CheckType2(TypeLevel2.notTrash, trs ?? trash);
        }
        kitchenManager.trashAnim.Play("trashrun");
        countTrash += countTra;
        if (countTra > 0 && countTrash == TrashHintAt)
            tutorials.ShowTrashHint();
    }

    /// <summary>Stops the level if this breaks its rule, and says whether it did.</summary>
    public bool CheckType2(TypeLevel2 level2, Node trs)
    {
        var rule = baseMap.typeLevel2;
        if (!IsInService || !(level2 == rule || (rule == TypeLevel2.all && level2 != TypeLevel2.notclickfail)))
            return false;
        Time.Scale = 0;
        var second = level2 == TypeLevel2.notTrash ? new Spotlight(trash) : default;
        twoBlack.Init(new Spotlight(trs), second, AfterBrokenRule, RuleText(level2), Icons.Of(rule));
        return true;
    }

    static string RuleText(TypeLevel2 broken) =>
        broken switch
        {
            TypeLevel2.notFire => Languagemanager.Get("cam_chay_des"),
            TypeLevel2.notTrash => Languagemanager.Get("cam_vuet_rac_des"),
            TypeLevel2.noAngry => Languagemanager.Get("cam_tuc_gian_des"),
            _ => Languagemanager.Get("des_type_9"),
        };

    /// <summary>A coin that the level's end has counted ahead adds nothing when it lands after a continue.</summary>
    void CountTips(int coins)
    {
        var due = Math.Min(coins, tipsOnTheirWay);
        tipsOnTheirWay -= due;
        if (due > 0)
            AddTarget(Priced(due), TypeLevelTarget.gold);
    }

    void AfterBrokenRule()
    {
        notiEndGame.Init(LossReason.RuleBroken);
        twoBlack.Visible = false;
    }

    void ResetTrash() => trash.ArtName = restaurant.SceneArt("trash");

    void PayCombo(Node dishSpot)
    {
        var bonus = baseMap.combo?.ElementAtOrDefault(combo - FirstPaidCombo) ?? 0;
        curValueCombo += bonus;
        Pool(Template.Of<TextComboUI>(), uIControl.topUI)
            .Init(bonus, uIControl.comboBar.animCombo[combo - 1].WorldPosition);
        AddTarget(bonus, baseMap.levelTarget == TypeLevelTarget.combo ? TypeLevelTarget.combo : TypeLevelTarget.gold);
        Pool(ComboTextControl.TemplateFor(combo), uIControl.topUI).Init(bonus, dishSpot.WorldPosition);
        ComboSounds[combo - FirstPaidCombo].Play();
        ref var count = ref combo == FirstPaidCombo
            ? ref countCombo3
            : ref combo == LongestCombo ? ref countCombo5 : ref countCombo4;
        count++;
    }

    /// <summary>What is wrong with a record's combo table, if anything. A streak that it has no bonus for pays nothing.</summary>
    public static string? ComboFault(BaseMapOut map) =>
        map.combo?.Length >= PaidCombos
            ? null
            : $"its combo table needs {PaidCombos} bonuses, for streaks of {FirstPaidCombo} to {LongestCombo}";

    void DecayCombo()
    {
        var bar = uIControl.comboBar;
        if (timeCombo <= 0)
        {
            bar.cbImg.Value -= ComboBarEmptyingSpeed * Time.Delta;
            return;
        }
        timeCombo -= Time.Delta;
        bar.comboCircle.FillAmount = timeCombo / maxTimeCombo;
        if (timeCombo <= 0)
            ResetCombo();
    }
}
