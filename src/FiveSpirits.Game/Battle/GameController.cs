using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The root of the battle scene: board size and holders, turn stage, and the battle's set-up.</summary>
public sealed partial class GameController : Component
{
    public const float DefaultPosScale = 0.75f;

    public static GameController? Instance { get; private set; }

    public int XSize { get; set; } = 8;

    public int YSize { get; set; } = 8;

    public float PosScale { get; private set; } = DefaultPosScale;

    public bool IsExtreTurn { get; set; }

    /// <summary>Scene data: a swap without a match still counts as a move.</summary>
    public bool IsCanEmptyMove { get; set; }

    public MapInfo? CurrentMapInfo { get; set; }

    public ElementManager? elementManager { get; private set; }

    public EliminateManager eliminateManager { get; internal set; } = null!;

    public Node ElementHolder { get; private set; } = null!;

    public Node? UnitHolder { get; private set; }

    public Node? SkillEffectHolder { get; private set; }

    public Vector3 ElementHolderInitPos { get; private set; }

    public Vector3 UnitHolderInitPos { get; private set; }

    public TurnStageType turnStage { get; set; } = TurnStageType.UnitAct;

    public static int CurrentMapId => Instance?.CurrentMapInfo?.MapID ?? 0;

    public void Init()
    {
        Instance = this;
        ElementHolder = Node.Find("ElementHolder") ?? World.CreateNode("ElementHolder", Node);
        UnitHolder = Node.Find("UnitHolder");
        SkillEffectHolder = Node.Find("SkillEffectHolder");
        ElementHolderInitPos = ElementHolder.LocalPosition;
        UnitHolderInitPos = UnitHolder?.LocalPosition ?? Vector3.Zero;
        PosScale = DefaultPosScale;
    }

    /// <summary>The pictures this battle asked the host for ahead of their first frame; let go with the battle.</summary>
    public BattlePictures? Pictures { get; set; }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        Pictures?.Dispose();
        // The battle screen's exit stops the battle's steps, but it runs a moment after the new
        // scene is in; a fill pass due in that gap would make pieces under this dead root, and
        // they would keep the whole old board alive. The steps stop with the scene.
        if (GameManager.Instance is not { } root) return;
        root.TaskManager.DeleteAllTask();
        root.CancelMainLineDelayQuests();
    }

    public void SetStageData()
    {
        // A narrow board sits in the middle of the full-width frame, under the mask of its width.
        var x = MapInfo.BoardWidthOf(CurrentMapInfo?.MapID ?? 0);
        var shift = (8 - x) / 2;
        var mask = x < 8 ? "BGMaskHolder/Mask" + x / 2 : null;
        if (mask is not null) Node.Find(mask)?.SetActive(true);
        var offset = new Vector3(shift * PosScale, 0, 0);
        foreach (var holder in new[] { ElementHolder, UnitHolder, SkillEffectHolder })
            if (holder is not null) holder.Position += offset;
        XSize = x;
        YSize = 8;
        ClipPiecesToBoard();
        ClipEffectsToFrame();
    }
}
