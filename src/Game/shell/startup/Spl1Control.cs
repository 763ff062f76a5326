namespace Brindlow.Game;

/// <summary>The start screen to which a restore returns. It has nothing to wait for.</summary>
public sealed class Spl1Control : SceneController
{
    public Spl1Control()
    {
        var like = new Button("like_us", LikeFb)
        {
            new Picture(Hue.Blue.Kit("button"), 270, 84),
            new Picture("icons/goals/like", 50).At(-96, 4),
            Label.Key("like_us", 180, Palette.Outlined(26, Hue.Blue)).At(26, 18),
            Label.Key("on_facebook", 180, Palette.Outlined(18, Hue.Blue)).At(26, -10),
        };
        AddAll([new TitleBackdrop(), new StartPanel(Play), Dock.BottomLeft(like.Sized(270, 84).At(160, 66))]);
        Add(new VersionLabel("Version "));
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
