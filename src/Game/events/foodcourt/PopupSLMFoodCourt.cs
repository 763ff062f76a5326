namespace Brindlow.Game;

public sealed class PopupSLMFoodCourt : EventLevelPopup
{
    readonly Showcase imgFood;

    public PopupSLMFoodCourt()
        : this(new Showcase(null, 110)) { }

    PopupSLMFoodCourt(Showcase header)
        : base(header, placement: "home_menu") => imgFood = header;

    public void Init(int indexRes, int indexLevel, int indexData)
    {
        var row = Events.baseDataFoodCourt.Row(indexRes);
        imgFood.Goods.ArtName = row.sprFood;
        DataPlayScenes.level = indexRes;
        DataPlayScenes.levelChil = indexLevel;
        DataPlayScenes.indexData = indexData;
        Open(row.listBaseMap[indexLevel], row.nameScnes);
    }
}
