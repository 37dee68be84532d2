using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// One card: the ready and not-ready faces, the element's type badge, the MP gauge with its text
/// and the lock. The pictures that take presses sit two levels below the card, where the release
/// test looks for the card they belong to.
/// </summary>
public sealed class CardSlotTemplate : IGameTemplate
{
    public static readonly Vector2 Size = new(160, 200);

    public string Path => ConstString.PrefabCardSlotPath;

    public void Build(Node root)
    {
        root.AddComponent<RectTransform>().SizeDelta = Size;
        var icon = new Vector2(0, 18);
        var iconSize = new Vector2(112, 112);

        var ready = UiKit.Box(root, "CanUseSkillHolder", Vector2.Zero, Size);
        UiParts.Picture(ready, "Img_CanUseSkillBG", null, Vector2.Zero, Size);
        UiParts.Picture(ready, "Img_CanUseSkillIcon", null, icon, iconSize);

        var waiting = UiKit.Box(root, "CantUseSkillHolder", Vector2.Zero, Size);
        UiParts.Picture(waiting, "Img_CantUseSkillBG", null, Vector2.Zero, Size);
        UiParts.Picture(waiting, "Img_CantUseSkillIcon", null, icon, iconSize);

        var badge = UiKit.Box(root, "TypeIconHolder", new Vector2(-54, 74), new Vector2(48, 48));
        UiParts.Picture(badge, "Img_TypeIcon", null, Vector2.Zero, new Vector2(48, 48));

        // The gauge is a dark plate inside the card's face, above its bottom rim: a thin bar on top,
        // the text under it on the dark, readable however full and bright the bar is.
        var gauge = UiKit.Box(root, "MPSliderHolder", new Vector2(0, -64), new Vector2(128, 44));
        UiParts.Flat(gauge, "Img_SliderBack", new Color(0.08f, 0.07f, 0.1f, 0.85f), Vector2.Zero, new Vector2(128, 44));
        var fill = UiParts.Picture(gauge, "Img_ElementSlider", null, new Vector2(0, 12), new Vector2(118, 12));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        UiParts.Label(gauge, "Tex_MP", "", 22, new Vector2(0, -8), new Vector2(124, 26)).RaycastTarget = false;

        var lockNode = UiKit.Box(root, "SkillLock", new Vector2(0, 8), new Vector2(80, 96));
        UiParts.Picture(lockNode, "Img_SkillLock", ConstString.SpritesUIPath + "Card/SkillLock", Vector2.Zero, new Vector2(80, 96));

        root.AddComponent<CardSlot>();
    }
}
