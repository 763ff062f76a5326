namespace Brindlow.Game;

/// <summary>The start screen to which a restore returns. It has nothing to wait for.</summary>
public sealed class Spl1Control : SceneController
{
    public Spl1Control()
    {
        AddAll([new TitleBackdrop(), new StartPanel(Play), Dock.BottomLeft(new LikeButton(LikeFb).At(160, 66))]);
        Add(new VersionLabel(Languagemanager.Get("version")));
    }

    public void Play() => DataLevelControl.instance.Play();

    public void LikeFb()
    {
        App.Store.SetInt(StoreKey.LikedPage, 1);
        DataLevelControl.OpenFanPage();
    }

    protected override void Started()
    {
        Sounds.ApplySetting();
        App.Audio.PlayMusic(Sounds.TitleTune);
    }
}
