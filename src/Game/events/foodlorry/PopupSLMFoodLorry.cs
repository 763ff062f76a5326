/*
 * Shows a lorry level before it is played, with a strip of the current segment in its header that
 * Init builds anew from the stored record.
 */
namespace Brindlow.Game;

public sealed class PopupSLMFoodLorry : EventLevelPopup
{
    readonly Column route;

    public PopupSLMFoodLorry()
        : this([]) { }

    /// <summary>
    /// The column is made before the base call, so that the one handed over as header can also be
    /// kept and refilled.
    /// </summary>
    PopupSLMFoodLorry(Column header)
        : base(header, placement: null) => route = header;

    public void Init(int level)
    {
        route.DestroyChildren();
        route.Add(new SegmentStrip());
        DataPlayScenes.level = level;
        Open(Events.LorryRestaurant.baseMaps[level], Events.LorryRestaurant.nameScenes);
    }
}
