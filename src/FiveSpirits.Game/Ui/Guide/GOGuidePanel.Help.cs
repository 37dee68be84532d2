using FiveSpirits.Engine;

namespace FiveSpirits.Game;

// The help can be open when a guide comes up (the first battle opens with it): the guide's mask
// would then cover the help's close button and the help the guide's pieces, and neither could be
// pressed. While a help page is open the guide steps back, and comes again when it is closed.
public sealed partial class GOGuidePanel
{
    private Node? _heldBack;

    protected override void Update()
    {
        if (HelpPanel.AnyShown)
        {
            foreach (var layer in new[] { ForceGuide, TipGuide })
            {
                if (layer is not { ActiveSelf: true }) continue;
                layer.SetActive(false);
                _heldBack = layer;
            }
            return;
        }
        if (_heldBack is not { } back) return;
        _heldBack = null;
        if (ShownGuide != 0) back.SetActive(true);
    }
}
