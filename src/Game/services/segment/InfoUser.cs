namespace Brindlow.Game;

public sealed class InfoUser
{
    public int countIAP;
    public TickDate dayFirstTime = App.Current.Clock.UtcNow;
    public int buyPackday3;
    public int buyPackday7;
    public bool isShowPack3;
    public bool isShowPackD7;

    public bool IsNull => dayFirstTime.IsNull;

    public DateTime DayFirstTime
    {
        get => dayFirstTime.Read();
        set => dayFirstTime = value;
    }
}
