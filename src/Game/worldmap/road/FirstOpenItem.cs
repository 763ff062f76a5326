/*
 * Shows a booster's pin on the map until its gift is taken, which is remembered in the store under
 * KeyOf. CheckOnStart sets the visibility from that key, and the map's hints use CheckOpenTur to
 * find a pin to point at. A tap on Symbol and a tap on the hint both end in ClickMe, which
 * refuses, grants or does nothing.
 */
namespace Brindlow.Game;

/// <summary>A booster's pin beside the level that unlocks it. A tap then grants three, once.</summary>
public sealed class FirstOpenItem : Node
{
    const int Gift = 3;

    readonly DataItemBoosts item;
    readonly Animator anim;

    public FirstOpenItem(int index)
    {
        item = DataLevelControl.instance.infoItemDic[index];
        // Levels count from 0 in the data and from 1 on screen, so a levelUnlock of 4 reads 5.
        var badge = new Badge(Hue.Red, 32) { Caption = { Text = $"{item.levelUnlock + 1}" } };
        Symbol = new Button($"booster gift {index}", ClickMe)
        {
            new Picture("maps/parts/pin").At(0, -62),
            new Picture(item.spriteNormal, 52),
            badge.At(32, -26),
        }.Sized(88, 88);
        anim = new Animator
        {
            new Clip("animfirstcollectlock", 0.4).Rotate(this, (0, 0), (0.1, 9), (0.2, -9), (0.3, 5), (0.4, 0)),
        };
        AddAll([Symbol.At(0, 62).Bobbing(5), anim]);
    }

    public Button Symbol { get; }

    public static string KeyOf(string idItem) => "firstcollect" + idItem;

    public void CheckOnStart() => Visible = App.Store.IsNotYetTaken(KeyOf(item.idItem));

    /// <summary>
    /// Relies on Visible, so CheckOnStart has to run first, or a gift already taken could be
    /// pointed at.
    /// </summary>
    public bool CheckOpenTur() => Visible && item.IsUnlocked;

    public void ClickMe()
    {
        if (!item.IsUnlocked)
        {
            App.Audio.Play("deny");
            anim.Play("animfirstcollectlock");
        }
        else if (App.Store.FirstTime(KeyOf(item.idItem)))
        {
            // FirstTime guards the gift, so another tap on an unlocked pin grants nothing. A hint
            // still pointing here is closed before the reward opens.
            SceneController.Current.tutorialControl.Close();
            SceneController.Current.rewardBoostControl.Init(item.indexOnRewarded, Gift, "tutorial", item.Detail);
            Visible = false;
        }
    }
}
