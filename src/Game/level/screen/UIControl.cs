/*
 * Keeps the numbers on the display up to date. Init must run first for each level, as it sets the
 * limit that ShowLimit measures against. ShowTarget writes the text at once and lets the bar
 * follow in a tween.
 */
namespace Brindlow.Game;

/// <summary>The display over the kitchen: the clock or customer count, the target, the rule and the combo.</summary>
public sealed partial class UIControl : Node
{
    const double TargetBarSeconds = 0.8;

    /// <summary>
    /// Starts at 1 so that the division in ShowLimit has no zero before Init.
    /// </summary>
    int limitAtStart = 1;

    public void Init(BaseMap map)
    {
        var paysPerPiece = map.levelTarget is TypeLevelTarget.like or TypeLevelTarget.food;
        avarTarget.ArtName = Icons.Of(map.levelTarget);
        avarType1.ArtName = Icons.Of(map.typeLevel1);
        avarType2.ArtName = Icons.Of(map.typeLevel2);
        coinBonus.Visible = paysPerPiece;
        txtCoinBonus.Text = $"+{map.scaleGold}";
        txtTarget.Text = $"0/{map.valueTarget}";
        // Must be set before ShowLimit, so that the bar starts full.
        limitAtStart = map.valueType1;
        ShowLimit(map.valueType1);
        ShowTreats(CupcakesFromLevel);
        ShowBoosters();
    }

    /// <summary>The seconds or customers that are left.</summary>
    public void ShowLimit(int left)
    {
        txtType1.Text = $"{left}";
        limitBar.Value = (float)left / limitAtStart;
    }

    public void ShowTarget(int reached, int target)
    {
        txtTarget.Text = $"{reached}/{target}";
        ChangeValueTarget((float)reached / target);
        BumpTarget();
    }

    public void ShowBoosters()
    {
        for (var booster = 0; booster < itemObj.Length; booster++)
            itemObj[booster].Visible = Game.IsOn(booster);
    }

    /// <summary>The badge swells in the middle of the screen, and settles on the combo dial.</summary>
    public void ShowCrazyCombo(Action grown)
    {
        var objCrazyCombo = new Picture("icons/items/crazy-combo", 52).In(topUI);
        // When the swelling ends, the caller's action runs first and Settle second. The badge then
        // shrinks and moves side by side for 0.4 s, and joins the combo bar on arrival.
        objCrazyCombo.ScaleTo(3, 0.5).Eased(Ease.InOutElastic).Then(grown).Then(Settle);

        void Settle()
        {
            objCrazyCombo.ScaleTo(1, 0.4);
            objCrazyCombo.MoveTo(comboBar.comboCircle.WorldPosition, 0.4).Then(() => objCrazyCombo.Reparent(comboBar));
        }
    }

    public void BumpTarget() => animTar.Play("trashrun");

    void ChangeValueTarget(float value)
    {
        // A full bar stays full: later values change only the text and the bump.
        if (sliderTarget.Value >= 1)
            return;
        // Stops a run still under way, and the next one starts from where the bar stands.
        // Interrupted at 0.3, it goes from 0.3 to the new value, and 14 of 12 is held to 1.
        this.CancelTweens();
        par.Play();
        this.TweenValue(sliderTarget.Value, Math.Clamp(value, 0, 1), TargetBarSeconds, ChangeValue).Eased(Ease.OutQuad);
    }

    void ChangeValue(float vv) => sliderTarget.Value = vv;
}
