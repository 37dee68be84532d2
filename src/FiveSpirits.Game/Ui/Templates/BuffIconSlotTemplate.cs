using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>A status icon in its gold-rimmed slot, the turns left in the corner; the slot takes the pointer for its tooltip.</summary>
public sealed class BuffIconSlotTemplate : IGameTemplate
{
    public string Path => ConstString.PrefabBuffIconUIPath;

    public void Build(Node root)
    {
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(64, 64);
        UiKit.Picture(root, "BuffSlot", raycast: true);
        var icon = UiKit.Box(root, "Img_Icon", Vector2.Zero, new Vector2(50, 50)).AddComponent<Image>();
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        var timer = UiKit.Label(root, "Timer", "", 26, new Vector2(16, -18), new Vector2(34, 30), UiKit.Cream);
        timer.Alignment = TextAnchor.MiddleRight;
        timer.Wrap = false;
        root.AddComponent<BuffIconSlot>();
    }
}
