/*
 * Runs the settings popup from Init, which shows it and then refreshes the sound buttons, profile
 * and id, so that each opening reflects the current state. The handlers change the sound setting,
 * open another popup or a page, or start a restore of purchases.
 */
namespace Brindlow.Game;

/// <summary>The map's settings.</summary>
public sealed partial class SettingControl : ScenePopup
{
    const int TapsBeforeDeveloperPanel = 10;

    int clickTest;

    public void Init()
    {
        Appear();
        ShowSound();
        ShowProfile();
        txtId.Text = $"ID:{RemoteConfigController.instance.user_audiences}_{PlayerId()}";
    }

    /// <summary>The control that shows while the sound is on, and so turns it off.</summary>
    public void SoundOnBT() => SetSound(isOff: true);

    public void SoundOffBT() => SetSound(isOff: false);

    public void HelpBT() => Scene.PopupOf<HelpObjTxt>().Open();

    public void OpneLanguage() => Scene.PopupOf<LanguagePopupControl>().Open();

    public void FeedBackBT() => OpenPage(Links.Community);

    public void PolicyBT() => OpenPage(Links.Privacy);

    public void RestorePurchase() => IapControl.Instance.RestorePurchases();

    public void ClickTest()
    {
        // The count is compared after it is raised, so the eleventh tap is the first to get past.
        // Neither this method nor Init sets it back, so taps add up across openings.
        if (++clickTest <= TapsBeforeDeveloperPanel)
            return;
        Scene.PopupOf<TestButtonControl>().Open();
        Close();
    }

    static void OpenPage(string purpose)
    {
        Links.Open(purpose);
        Sounds.Button.Play();
    }

    static string PlayerId() => PlayerIds.Mine.Known.First();

    void SetSound(bool isOff)
    {
        // The setting is stored first because the next two calls read it back. The volume is
        // applied before the click plays, so the click is heard when sound is turned on and silent
        // when it is turned off.
        Store.SetInt(StoreKey.SoundOff, isOff ? 1 : 0);
        ShowSound();
        Sounds.ApplySetting();
        Sounds.Button.Play();
    }

    void ShowSound()
    {
        soundOff.Visible = Store.GetInt(StoreKey.SoundOff) != 0;
        soundOn.Visible = !soundOff.Visible;
    }
}
