/*
 * Runs the customer's patience clock. While isCoolDown is set and Game.isCandy is not, Update
 * takes time off timeWait, then shows the mood or, below zero, sends the customer away. Treats
 * fill timeWait and stop the clock at once; EndEatCupcake later fills the bar and restarts the
 * clock if dishes are still awaited.
 */
namespace Brindlow.Game;

public sealed partial class CharcterOder
{
    public const float CalmFrom = 0.5f;
    const double RefillSeconds = 0.5;

    /// <summary>The patience that is left, in seconds.</summary>
    public float timeWait;

    public float timeWaitOri;

    /// <summary>Patience is running.</summary>
    public bool isCoolDown;

    bool eatingCandy;

    /// <summary>The share of patience that is left.</summary>
    public float Patience => timeWait / timeWaitOri;

    /// <summary>In the very first levels nobody walks out.</summary>
    public static bool IsPastFirstLevels
    {
        get
        {
            // In world 0 with levelUnlock at 5, level 3 gives true, while level 2 gives true only
            // if its indexChil is above 1.
            var save = DataLevelControl.instance.levelSave;
            var level = DataPlayScenes.level;
            return DataUserControl.instance.indexWorld >= 1
                || (save.levelUnlock >= 3 && (level > 2 || save.saveMap[level].indexChil > 1));
        }
    }

    /// <summary>The second chance: full patience, running.</summary>
    public void ChangeTimeWait()
    {
        timeWait = timeWaitOri;
        objFood.ShowPatience(1);
        isCoolDown = listFood.Count > 0;
    }

    public void EatCanNow()
    {
        // Treat stops the clock, and this flag lets RefillAfterCandy start it again once a cheer
        // has ended.
        Treat();
        eatingCandy = true;
    }

    /// <summary>A cupcake is on its way.</summary>
    public void EatCupCake()
    {
        Treat();
        if (listFood.Count > 0)
            Game.SortSeated();
    }

    /// <summary>The cupcake has arrived.</summary>
    public void EndEatCupcake()
    {
        // Only the bar moves here, as timeWait is full already. The dishes are counted again at
        // the end because the last one may be claimed while the bar fills.
        if (listFood.Count > 0)
            this.TweenValue(objFood.slide.FillAmount, 1, RefillSeconds, objFood.ShowPatience)
                .InRealTime()
                .Then(() => isCoolDown |= listFood.Count > 0);
    }

    protected override void Update()
    {
        if (!isCoolDown || Game.isCandy)
            return;
        timeWait -= Time.Delta;
        if (timeWait >= 0)
            ShowMood();
        else
            RunOutOfPatience();
    }

    void ShowMood()
    {
        var isCalm = Patience >= CalmFrom;
        objFood.ShowPatience(Patience);
        objFood.likeImg.Visible = isCalm && Game.baseMap.levelTarget == TypeLevelTarget.like;
        // Switches only out of the opposite mood's clip, so a cheer is not cut short and a mood
        // clip is not restarted at each frame.
        if (anim.IsIn(isCalm ? CustomerClips.Angry : CustomerClips.Idle))
            anim.Play(isCalm ? CustomerClips.Idle : CustomerClips.Angry);
        if (!isCalm && RemoteConfigController.instance.auto_cupcake == 1)
            Game.uIControl.CupCake();
    }

    void RunOutOfPatience()
    {
        // Stopped before the test, so that a customer who is spared stays seated without running
        // out again at the next frame.
        isCoolDown = false;
        if (Game.CheckType2(TypeLevel2.noAngry, objFood) || !IsPastFirstLevels)
            return;
        OutEndTime();
        Game.isLostCustomer = true;
    }

    void Treat()
    {
        isCoolDown = false;
        timeWait = timeWaitOri;
        Cheer(CustomerClips.Pleased);
    }

    void Cheer(string clip)
    {
        // A customer who is walking or already cheering keeps the current clip.
        if (IsAtRest)
            anim.Play(clip);
    }

    void RefillAfterCandy()
    {
        if (listFood.Count == 0 || !eatingCandy)
            return;
        // Cleared so that one candy refills once; EndHappy comes here after other cheers too.
        eatingCandy = false;
        EndEatCupcake();
    }
}
