/*
 * Wraps the name form in a popup that remembers where it was opened from. Init sets that origin
 * and refills the form, and Closed uses it to bring back the settings or, on the map, to go on
 * with the greeting.
 */
namespace Brindlow.Game;

/// <summary>The map's name popup.</summary>
public sealed class EditProfileUI : ScenePopup
{
    readonly NameForm form;
    bool openSetting;

    public EditProfileUI() => Frame(new Dialog(title: "profile", onClose: Close) { (form = new NameForm(Save)) });

    /// <param name="fromSettings">The settings open again when this closes.</param>
    public void Init(bool fromSettings)
    {
        Scene.RePushValueNext();
        openSetting = fromSettings;
        Appear();
        form.Fill();
    }

    protected override void Closed()
    {
        if (openSetting)
            Scene.PopupOf<SettingControl>().Init();
        else if (Scene is SelectLevelControl map)
            map.GreetAfterTheAskForAName();
    }

    /// <summary>
    /// Called by the form after it has checked and stored the name.
    /// </summary>
    void Save(string name)
    {
        SaveAndLoadDataToSever.instance.SetProfile(name, 0, Store.GetInt(StoreKey.GuildIcon), -1, -1);
        App.Find<SelectLevelControl>()?.hud.ShowName();
        Close();
    }
}
