using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The battle screen's part for the player's powers: the five cards under
/// "Emp_BottomPage/CardSlotHolder", the targeting overlay "SkillMaskPanel", the cancel button
/// "Btn_CancelUse" and the "SkillIntroducePanel" shown on a long press.
/// </summary>
public static class SkillScreenLayout
{
    public const string CardSlotHolderPath = "Emp_BottomPage/CardSlotHolder";
    public const float CardY = -650;
    public const float CardSpacing = 176;

    // The camera shows 16 world units over the reference height.
    private const float PixelsPerUnit = Screen.ReferenceHeight / 16f;

    /// <summary>A canvas of the battle scene holding only these controls, for a battle that has no screen of its own.</summary>
    public static Node BuildStandIn(World world)
    {
        var canvas = SceneParts.AddCanvas(world, "BattlePowersScreen", 0);
        Build(canvas);
        return canvas;
    }

    /// <summary>Everything at once, for the stand-in: the battle screen builds its own holder and button and calls the parts.</summary>
    public static void Build(Node screen)
    {
        BuildMask(screen);
        var bottom = UiKit.Box(screen, "Emp_BottomPage", new Vector2(0, CardY), new Vector2(Screen.ReferenceWidth, 220));
        BuildCards(UiKit.Box(bottom, "CardSlotHolder", Vector2.Zero, new Vector2(Screen.ReferenceWidth, 220)));
        BuildCancel(screen);
        BuildIntroduce(screen);
    }

    /// <summary>The five cards, board ids 1 to 5 from the left, centred in the holder.</summary>
    public static void BuildCards(Node holder)
    {
        var templates = TemplateRegistry.Of(holder.World);
        for (var id = 1; id <= 5; id++)
        {
            var card = templates.Instantiate(ConstString.PrefabCardSlotPath, holder);
            if (card?.GetComponent<CardSlot>() is not { } slot) continue;
            slot.BoardElementID = id;
            card.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2((id - 3) * CardSpacing, 0);
        }
    }

    /// <summary>The board's rectangle on the reference screen (centre origin), the eight-column space.</summary>
    public static (Vector2 Min, Vector2 Max) BoardRect()
    {
        var half = GameController.DefaultPosScale / 2;
        var min = new Vector2(BattleBoardSetup.BoardOrigin.X - half, BattleBoardSetup.BoardOrigin.Y - half);
        var max = min + new Vector2(8, 8) * GameController.DefaultPosScale;
        return (min * PixelsPerUnit, max * PixelsPerUnit);
    }

    // Dims everything but the board, and frames the board, so the player sees that a target is wanted.
    // Nothing in it takes presses: the pieces and units under it must still get them.
    public static void BuildMask(Node screen)
    {
        var mask = UiKit.Box(screen, "SkillMaskPanel", Vector2.Zero, new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight));
        var (min, max) = BoardRect();
        var (w, h) = (Screen.ReferenceWidth / 2, Screen.ReferenceHeight / 2);
        var dim = new Color(0.02f, 0.02f, 0.06f, 0.55f);
        Band(mask, "Img_DimTop", dim, new Vector2(-w, max.Y), new Vector2(w, h));
        Band(mask, "Img_DimBottom", dim, new Vector2(-w, -h), new Vector2(w, min.Y));
        Band(mask, "Img_DimLeft", dim, new Vector2(-w, min.Y), new Vector2(min.X, max.Y));
        Band(mask, "Img_DimRight", dim, new Vector2(max.X, min.Y), new Vector2(w, max.Y));
        var glow = new Color(1f, 0.84f, 0.35f, 0.9f);
        const float t = 6;
        Band(mask, "Img_EdgeTop", glow, new Vector2(min.X - t, max.Y), new Vector2(max.X + t, max.Y + t));
        Band(mask, "Img_EdgeBottom", glow, new Vector2(min.X - t, min.Y - t), new Vector2(max.X + t, min.Y));
        Band(mask, "Img_EdgeLeft", glow, new Vector2(min.X - t, min.Y), new Vector2(min.X, max.Y));
        Band(mask, "Img_EdgeRight", glow, new Vector2(max.X, min.Y), new Vector2(max.X + t, max.Y));
        var hint = UiParts.Label(mask, "Tex_SkillTarget", "选择技能目标", 40, new Vector2(0, max.Y + TargetHintRise), new Vector2(420, 60));
        hint.Color = new Color(1f, 0.9f, 0.6f);
        hint.RaycastTarget = false;
        mask.AddComponent<SkillMaskPanel>();
    }

    /// <summary>
    /// How far above the board the aiming prompt sits: above where the top row's damage numbers end their
    /// one-unit rise (a number shown just before the aim would otherwise pass over it).
    /// </summary>
    public const float TargetHintRise = 115;

    private static void Band(Node parent, string name, Color color, Vector2 from, Vector2 to) =>
        UiParts.Flat(parent, name, color, (from + to) / 2, to - from);

    private static void BuildCancel(Node screen)
    {
        var (_, max) = BoardRect();
        var image = UiParts.Picture(screen, "Btn_CancelUse", ConstString.SpritesUIPath + "Button/Secondary", new Vector2(0, max.Y + TargetHintRise + 80), new Vector2(180, 64));
        image.Node.AddComponent<Button>().TargetGraphic = image;
        UiParts.Label(image.Node, "Tex_Cancel", "取消", 34, Vector2.Zero, new Vector2(180, 64)).RaycastTarget = false;
        image.Node.SetActive(false);
    }

    public static void BuildIntroduce(Node screen)
    {
        var panel = UiParts.Picture(screen, "SkillIntroducePanel", ConstString.SpritesUIPath + "Panel/Panel", new Vector2(0, -150), new Vector2(780, 620), false);
        var p = panel.Node;
        UiParts.Picture(p, "Img_Icon", null, new Vector2(-280, 200), new Vector2(140, 140), false);
        Line(p, "Tex_Name", 46, new Vector2(40, 240), TextAnchor.MiddleLeft);
        Line(p, "Tex_ElementLevel", 32, new Vector2(40, 190), TextAnchor.MiddleLeft);
        Line(p, "Tex_ElementAttack", 32, new Vector2(40, 148), TextAnchor.MiddleLeft);
        Line(p, "Tex_ElementHP", 32, new Vector2(250, 148), TextAnchor.MiddleLeft);
        Section(p, "Feature", 60, ["Tex_Feature"]);
        Section(p, "Skill", -70, ["Tex_SkillName", "Tex_SkillIntroduce"]);
        Section(p, "Bless", -200, ["Tex_BlesslName", "Tex_BlessIntroduce"]);
        p.AddComponent<SkillIntroducePanel>();
    }

    // An unlocked part shows its texts; a locked one a padlock in their place.
    private static void Section(Node panel, string part, float y, string[] texts)
    {
        var unlocked = UiKit.Box(panel, part + "Unlock", new Vector2(0, y), new Vector2(700, 120));
        for (var i = 0; i < texts.Length; i++)
        {
            var text = Line(unlocked, texts[i], i == 0 ? 34 : 30, new Vector2(0, texts.Length == 1 ? 0 : 30 - i * 58), TextAnchor.MiddleLeft);
            text.Rect.SizeDelta = new Vector2(700, i == 0 ? 48 : 70);
            if (i > 0) text.Color = new Color(0.92f, 0.9f, 0.82f);
        }
        var locked = UiKit.Box(panel, part + "Lock", new Vector2(0, y), new Vector2(700, 120));
        UiParts.Picture(locked, "Img_Lock", ConstString.SpritesUIPath + "Card/SkillLock", new Vector2(-300, 0), new Vector2(60, 72), false);
        var label = Line(locked, "Tex_Locked", 30, new Vector2(-40, 0), TextAnchor.MiddleLeft);
        label.Content = "未解锁";
        label.Color = new Color(0.75f, 0.72f, 0.68f);
    }

    private static Text Line(Node parent, string name, float size, Vector2 position, TextAnchor anchor)
    {
        var text = UiParts.Label(parent, name, "", size, position, new Vector2(420, 44));
        text.Alignment = anchor;
        text.RaycastTarget = false;
        return text;
    }
}
