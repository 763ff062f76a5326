namespace Brindlow.Game;

public sealed partial class DataLevelControl
{
    public void Play()
    {
        Sounds.Button.Play();
        LoadeSLLM();
    }

    /// <summary>Goes to the map, or on a fresh game straight into the first level if its restaurant is open.</summary>
    public void LoadeSLLM()
    {
        DataPlayScenes.indexTur = App.Store.GetInt(StoreKey.Tutorial);
        if (DataPlayScenes.indexTur != 0 || WorldIndex != 0 || !IsPlayable(0))
        {
            LoadingControl.instance.Loading(SceneName.CurrentMap);
            return;
        }
        DataPlayScenes.level = 0;
        DataPlayScenes.listBoots = new int[Booster.Count];
        DataPlayScenes.newData = new StructSelectMap();
        DataPlayScenes.lastData = new StructSelectMap();
        LoadingControl.instance.Loading(SceneName.Level(restaurant: 1, world: 0));
    }
}
