namespace Brindlow.Game;

/// <summary>What one tab of the guild window shows.</summary>
public abstract class GuildPage : ReplyTarget
{
    public const float Height = 510;

    protected GuildPage() => Visible = false;

    protected static GuildUIControl Window => SceneController.Current.PopupOf<GuildUIControl>();

    public virtual void Active() => Visible = true;

    public void Deactive() => Visible = false;
}
