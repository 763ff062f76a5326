namespace Brindlow.Game;

/// <summary>Who the player is: the current world, the chosen customers and the segment.</summary>
public sealed partial class DataUserControl : Node
{
    /// <summary>The current world, from 0.</summary>
    public int indexWorld;

    /// <summary>The levels of the earlier worlds, which analytics adds to a level's number.</summary>
    public int leveldayfirebase;

    public bool isCheckLoading;
    public bool isCheckGameplay;

    /// <summary>The customers who come to levels.</summary>
    public ListStringData listSelect = new() { stringList = ["lumbrec", "vessany", "sulvana", "norvel", "marbesk"] };

    public DataUserControl()
    {
        RegisterInstance();
        indexWorld = App.Store.GetInt(StoreKey.IndexWorld);
    }

    public static DataUserControl instance => App.Current.Get<DataUserControl>();
}

public sealed class ListStringData
{
    public List<string> stringList = [];
}
