namespace Brindlow.Game;

/// <summary>Holds all input while the server decides on something that the player must not do twice.</summary>
public sealed class WaitMark : Node
{
    public WaitMark() => Add(new Dimmer { Colour = new(42, 22, 20, 90) }.With(Spinner(110)));

    public static Picture Spinner(float size) => new Picture("ui/kit/spinner", size).Spinning(1);

    public static void Set(bool isWaiting)
    {
        var mark = SceneController.Current.PopupOf<WaitMark>();
        mark.Visible = isWaiting;
        mark.BringToFront();
        SceneController.Current.isCanBack = !isWaiting;
    }

    /// <summary>Sends a guild action, and tells the player when it is refused or gets no answer.</summary>
    public static void Ask(string action, Action done, WebField[] fields, string failureKey = "what_wrong")
    {
        Set(true);
        GameServer.Ask<StructCreateGuild>(action, Answered, fields);

        void Answered(StructCreateGuild? reply)
        {
            Set(false);
            if (reply is not { IsDone: true })
            {
                Notice.ShowKey(reply is { message: not "" } ? reply.message : failureKey);
                return;
            }
            if (reply.token != "")
                App.Current.Store.SetString(StoreKey.StreamToken, reply.token);
            done();
        }
    }
}
