using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>One enemy on the board: its own copy of its definition, HP, rage, countdown and the cells it covers.</summary>
public sealed partial class Unit : Component
{
    /// <summary>Marks the unit side's stage switches and damage display; everything runs on the main thread.</summary>
    public static readonly object DamageLock = "DamageLock";

    public UnitInfo UnitInfo { get; private set; } = new();

    public UnitStatusSystem unitStatus { get; private set; } = null!;

    public UnitActSystem UnitActSystem { get; private set; } = null!;

    public int CurrentHP { get; set; }

    /// <summary>Rage, 0 to 100.</summary>
    public int CurrentMP { get; set; }

    /// <summary>Unit turns left to the next action.</summary>
    public int ActTimer { get; set; }

    /// <summary>Anchor cell: the lower-left cell of the footprint, whole numbers.</summary>
    public Vector2 Pos { get; private set; }

    /// <summary>Covered cells relative to the anchor.</summary>
    public List<Vector2> ManagePosList { get; } = [];

    /// <summary>Covered cells as of the last move (empty until the first one).</summary>
    public List<Vector2> CurrentCoverVector2List { get; } = [];

    public bool IsMove { get; set; }

    public bool IsAttack { get; set; }

    public bool IsFirstTurn { get; set; }

    public List<int> DamageValueList { get; } = [];

    public UnitShowDamageType UnitShowDamageType { get; set; }

    public SpriteRenderer? Renderer { get; private set; }

    public SpriteAnimator? Animator { get; private set; }

    public SpriteRenderer? MaskRenderer { get; private set; }

    public Node? Border { get; private set; }

    /// <summary>The bars that follow the unit, when the battle screen gives it some.</summary>
    public UnitSimpleInfoUI? UnitSimpleInfoUI { get; set; }

    /// <summary>Raised when the bars should show new values (HP, rage, countdown, statuses).</summary>
    public event Action<Unit>? InfoChanged;

    /// <summary>Left the battle: dead, or the battle screen closed.</summary>
    public bool IsGone => IsDestroyed || Node.IsDestroyed || !_inBattle;

    private bool _inBattle;

    /// <summary>World size of one cell; the battle root's value once a battle runs.</summary>
    private static float Scale => GameController.Instance?.PosScale ?? GameController.DefaultPosScale;

    public void Init(UnitInfo unitInfo)
    {
        UnitInfo = unitInfo;
        unitStatus = new UnitStatusSystem(this);
        UnitActSystem = new UnitActSystem(this);
        Renderer = Node.GetComponent<SpriteRenderer>();
        Animator = Node.GetComponent<SpriteAnimator>();
        GetAnimation(unitInfo.UnitSpritePath);
        CurrentHP = unitInfo.HP;
        ActTimer = unitInfo.ActInterval;
        MaskRenderer = Node.Find("Mask")?.GetComponent<SpriteRenderer>();
        if (MaskRenderer is not null) MaskRenderer.Enabled = false;
        Border = Node.Find("Border");
        UnitShowDamageType = UnitShowDamageType.None;
        IsFirstTurn = true;
        ParseSize();
        _inBattle = true;
        UnitSimpleInfoUI = UnitSimpleInfoUI.Attach(this);
    }

    /// <summary>Footprints by size; a size not listed covers no cell.</summary>
    public void ParseSize()
    {
        ManagePosList.Clear();
        var (sx, sy) = (UnitInfo.SizeX, UnitInfo.SizeY);
        if ((sx, sy) is not ((1, 1) or (1, 2) or (2, 1) or (2, 2) or (3, 3))) return;
        for (var x = 0; x < sx; x++)
            for (var y = 0; y < sy; y++) ManagePosList.Add(new Vector2(x, y));
        if (Node.GetComponent<BoxCollider2D>() is { } click)
        {
            click.Size = new Vector2(sx, sy) * Scale;
        }
    }

    /// <summary>The cells the footprint covers with its anchor at <paramref name="anchor"/>.</summary>
    public UnitCells CellsAt(Vector2 anchor) => new(ManagePosList, anchor);

    public void SetPos(Vector2 pos)
    {
        Pos = new Vector2(pos.X, pos.Y);
        Node.LocalPosition = new Vector3(CorrectPosBySize(Pos) * Scale, 0);
    }

    /// <summary>The anchor moves at once; the picture is left where it is (the caller moves it).</summary>
    internal void SetAnchor(Vector2 pos) => Pos = new Vector2(pos.X, pos.Y);

    /// <summary>The anchor plus the footprint's centre offset: 1 cell gives 0, 2 give 0.5, 3 give 1.</summary>
    public Vector2 CorrectPosBySize(Vector2 pos) => pos + new Vector2(Centre(UnitInfo.SizeX), Centre(UnitInfo.SizeY));

    private static float Centre(int size) => size % 2 == 1 ? (size - 1) / 2 : size * 0.25f;

    /// <summary>Rage gained (or lost), kept within 0..100.</summary>
    public void GetMP(int value)
    {
        CurrentMP = Math.Clamp(CurrentMP + value, 0, 100);
        UpdateInfo();
    }

    /// <summary>Where the animation of a unit kind lies.</summary>
    public static string ClipPath(UnitInfo unitInfo) => ConstString.AnimationPath + "Unit/" + unitInfo.UnitSpritePath;

    /// <summary>
    /// The idle clip of the template is swapped for the one named by the unit's picture. Its first
    /// frame shows at once: the still picture would be drawn for one frame only, read for nothing.
    /// </summary>
    public void GetAnimation(string NPC_Resources_Name)
    {
        var store = ResourceStore.Of(World);
        var clip = Animator is null ? null : store.LoadAnimationClip(ClipPath(UnitInfo));
        if (Renderer is not null && (clip?.Frames.FirstOrDefault() ?? store.LoadSprite(UnitInfo.UnitSpritePath)) is { } first) Renderer.Sprite = first;
        if (Animator is null) return;
        Animator.OverrideClip(UnitTemplate.IdleClipName, clip);
        Animator.Speed = 0.5f;
    }

    public void UpdateInfo() => InfoChanged?.Invoke(this);

    /// <summary>Runs this unit's status pass of the unit turn; a unit without statuses finishes it at once.</summary>
    public void DoStatusEffect()
    {
        if (unitStatus.GetStatusList.Count == 0) unitStatus.FinishPass();
        else StartCoroutine(unitStatus.DoStatusEffect());
    }

    /// <summary>The battle screen closed: the unit leaves the list and the scene with it.</summary>
    public void ExitMainGame()
    {
        _inBattle = false;
        GameManager.Instance?.unitManager.UnitList.Remove(this);
        UnitSimpleInfoUI?.Release();
    }

    public override string ToString() => $"Unit {UnitInfo.UnitID} at ({Pos.X},{Pos.Y}) hp {CurrentHP}";
}
