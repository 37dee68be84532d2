using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

public sealed partial class MainGamePanel
{
    private const float DigitWidth = 46;

    public Text? Tex_HP;
    public Image? Img_HP;
    public Image? Img_WaveCount;
    public GridLayoutGroup? WaveNumHolderGrid;
    public GridLayoutGroup? WaveSpaceHolderGrid;
    public Image? Img_TurnCountHundredNum;
    public Image? Img_TurnCountTenNum;
    public Image? Img_TurnCountDigitsNum;
    public Node? Tex_ExtraTurn;
    public Text? Text_GoldBtn;

    private int? _shownHp;
    private int? _shownTurn;
    private int? _shownWave;

    public Node? Tex_WaveBanner;

    private static void Pulse(Node? node)
    {
        if (node is null) return;
        node.DOKill();
        node.LocalScale = Vector3.One;
        Tweens.Sequence().Append(node.DOScale(1.25f, 0.12f)).Append(node.DOScale(1f, 0.2f)).SetTarget(node);
    }

    private void FindDisplays()
    {
        Img_WaveCount = UITool.FindChild<Image>(Node, "Img_WaveCount");
        WaveNumHolderGrid = UITool.FindChild<GridLayoutGroup>(Node, "WaveNumHolder");
        WaveSpaceHolderGrid = UITool.FindChild<GridLayoutGroup>(Node, "WaveSpaceHolder");
        Img_TurnCountHundredNum = UITool.FindChild<Image>(Node, "Img_TurnCountHundredNum");
        Img_TurnCountTenNum = UITool.FindChild<Image>(Node, "Img_TurnCountTenNum");
        Img_TurnCountDigitsNum = UITool.FindChild<Image>(Node, "Img_TurnCountDigitsNum");
        Tex_HP = UITool.FindChild<Text>(Node, "Tex_HP");
        Img_HP = UITool.FindChild<Image>(Node, "Img_HP");
        Tex_ExtraTurn = Node.Find("Tex_ExtraTurn");
        Tex_ExtraTurn?.SetActive(false);
        Tex_WaveBanner = Node.Find("Tex_WaveBanner");
        Tex_WaveBanner?.SetActive(false);
        Text_GoldBtn = Node.Find("Text_GoldBtn")?.GetComponent<Text>();
        if (Node.Find("Tex_StageName")?.GetComponent<Text>() is { } stageName && GameManager.Instance?.stageManager.CurrentStageInfo is { } stage)
            stageName.Content = "第" + stage.ID + "关  " + stage.Name;
    }

    /// <summary>The number of waves of the stage being played.</summary>
    private static int WaveCount => GameManager.Instance?.stageManager.CurrentStageInfo?.WaveInfoList.Count ?? 0;

    private static int CurrentWaveIndex => GameManager.Instance?.stageManager.StageCreateUnitSystem?.WaveIndex ?? -1;

    /// <summary>One marker and one separator per wave of the stage, spread over the bar; the rest hidden.</summary>
    public void UpdateWaveShow()
    {
        var n = WaveCount;
        foreach (var grid in new[] { WaveNumHolderGrid, WaveSpaceHolderGrid })
        {
            if (grid is null) continue;
            for (var i = 0; i < grid.Node.ChildCount; i++) grid.Node.GetChild(i).SetActive(i < n);
        }
        if (n <= 0) return; // a stage without waves has nothing to spread
        if (WaveNumHolderGrid is { } marks)
        {
            var spacing = (marks.Rect.Size.X - marks.CellSize.X * n) / n;
            marks.Spacing = new Vector2(spacing, 0);
            // Each marker closes its own stretch of the bar.
            marks.Padding = new RectOffset(spacing, 0, 0, 0);
        }
        if (WaveSpaceHolderGrid is { } spaces) spaces.Spacing = new Vector2(spaces.Rect.Size.X / n, 0);
    }

    /// <summary>Turn counter, wave bar and HP, refreshed after every change the battle reports.</summary>
    public override void UpdatePanel()
    {
        if (GameManager.Instance?.playerManager is not { } player) return;
        // A lost HP and a new turn catch the eye with a short pulse.
        if (_shownHp is { } hp && player.HP < hp) Pulse(Node.Find("Emp_TopPage/Img_Heart"));
        if (_shownTurn is { } turn && player.TurnCount != turn) Pulse(Node.Find("Emp_TopPage/TurnCountHolder"));
        _shownHp = player.HP;
        _shownTurn = player.TurnCount;
        var wave = CurrentWaveIndex;
        if (_shownWave is { } lastWave && wave > lastWave && wave < WaveCount && !IsSpecialWave(wave)) AnnounceWave(wave);
        _shownWave = wave;
        UpdateTurnCount(player.TurnCount);
        if (Img_WaveCount is not null) Img_WaveCount.FillAmount = WaveFill(CurrentWaveIndex, WaveCount);
        if (Tex_HP is not null) Tex_HP.Content = player.HP + "/" + player.MaxHp;
        if (Img_HP is not null) Img_HP.FillAmount = HPFill(player.HP, player.MaxHp);
        if (Text_GoldBtn is not null) Text_GoldBtn.Content = player.Gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Waves reached over all waves (none before the first); a stage without waves shows a full bar.</summary>
    public static float WaveFill(int waveIndex, int waveCount) =>
        waveCount <= 0 ? 1f : Math.Clamp(Math.Min(waveIndex + 1, waveCount) / (float)waveCount, 0f, 1f);

    /// <summary>HP over its maximum; a maximum of 0 or less shows an empty bar.</summary>
    public static float HPFill(int hp, int maxHp) => maxHp <= 0 ? 0f : Math.Clamp(hp / (float)maxHp, 0f, 1f);

    // Up to three digits, centred on the badge; the tens only from 10 and the hundreds from 100.
    private void UpdateTurnCount(int turns)
    {
        var digits = NumberSprites.Digits(turns, 3);
        var sheet = GameManager.Instance?.resourceManager.TurnCountNumList ?? [];
        Image?[] slots = [Img_TurnCountHundredNum, Img_TurnCountTenNum, Img_TurnCountDigitsNum];
        var first = slots.Length - digits.Length;
        // Three digits shrink a little to stay inside the badge's ring.
        var scale = digits.Length > 2 ? 0.8f : 1f;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not { } slot) continue;
            var shown = i >= first;
            slot.Node.SetActive(shown);
            if (!shown) continue;
            slot.Sprite = NumberSprites.Digit(sheet, digits[i - first]);
            var x = (i - first - (digits.Length - 1) / 2f) * DigitWidth * scale;
            slot.Rect.AnchoredPosition = new Vector2(x, slot.Rect.AnchoredPosition.Y);
            slot.Node.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    private static bool IsSpecialWave(int index) =>
        GameManager.Instance?.stageManager.CurrentStageInfo?.WaveInfoList is { } waves && index < waves.Count && waves[index].IsSpecialWave;

    /// <summary>Where the wave banner and the extra-turn notice sit, and where either goes while a tutorial guide's words take that place.</summary>
    public const float WaveBannerY = 345;
    public const float ExtraTurnY = 215;
    public const float NoticeOverGuideY = 460;

    /// <summary>
    /// A normal wave's banner: which wave of how many. A special wave has the attack warning instead.
    /// </summary>
    public void AnnounceWave(int index)
    {
        if (Tex_WaveBanner is not { IsDestroyed: false } banner) return;
        PlaceNotice(banner, WaveBannerY);
        if (banner.Find("Text")?.GetComponent<Text>() is { } text) text.Content = "第" + (index + 1) + "波 / 共" + WaveCount + "波";
        banner.DOKill();
        banner.SetActive(true);
        banner.LocalScale = new Vector3(0.4f, 0.4f, 1);
        banner.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        CancelInvoke(nameof(HideWaveBanner));
        Invoke(HideWaveBanner, 1.6f);
    }

    public void HideWaveBanner() => Tex_WaveBanner?.SetActive(false);

    protected override void LateUpdate()
    {
        if (Tex_WaveBanner is { IsDestroyed: false, ActiveSelf: true } banner) PlaceNotice(banner, WaveBannerY);
        if (Tex_ExtraTurn is { IsDestroyed: false, ActiveSelf: true } extra) PlaceNotice(extra, ExtraTurnY);
    }

    /// <summary>A directed skill is being aimed (its prompt and cancel button show).</summary>
    public static bool SkillAimed => GameManager.Instance?.skillManager.UseSkillSystem is { IsUseSkillStatus: true };

    // A guide's words (a new wave brings one in the first stages, another asks for the five that
    // give an extra turn) lie where the notices sit, and so do an aimed skill's cancel button and
    // prompt: while they show, a notice goes above them, over the stage's name.
    private static void PlaceNotice(Node notice, float y)
    {
        if (notice.GetComponent<RectTransform>() is not { } place) return;
        var guide = GameManager.Instance?.uiManger.FindLivePanel<GOGuidePanel>(ConstString.GOGuidePanelName);
        if (guide is { IsShown: true, ShownGuide: > 0 } || SkillAimed) y = NoticeOverGuideY;
        if (place.AnchoredPosition.Y != y) place.AnchoredPosition = new Vector2(place.AnchoredPosition.X, y);
    }

    /// <summary>The extra-turn notice pops in and goes again when the board says so.</summary>
    public void ShowExtraTurn(bool show)
    {
        if (Tex_ExtraTurn is not { IsDestroyed: false } notice) return;
        notice.DOKill();
        notice.SetActive(show);
        if (!show) return;
        PlaceNotice(notice, ExtraTurnY);
        notice.LocalScale = new Vector3(0.4f, 0.4f, 1);
        notice.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
    }
}
