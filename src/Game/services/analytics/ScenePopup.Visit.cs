namespace Brindlow.Game;

public abstract partial class ScenePopup
{
    /// <summary>The visit being reported, if this popup reports them.</summary>
    protected PanelVisit? Visit { get; private set; }

    /// <summary>Reports that the popup opens. The end of the visit is reported when it has closed.</summary>
    protected void BeginVisit(string panelName, bool? isAuto = null) => Visit = new PanelVisit(panelName, isAuto);

    protected void CountAction() => Visit?.Actions += 1;
}
