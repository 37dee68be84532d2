using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The pictures a battle is about to show for the first time, handed to the host to decode on its
/// spare cores and put in between frames, so the frame that first shows one does not stall on
/// reading it. At the start: the cards' ready faces, the pieces' selected faces, the elements' hit
/// effects and the screen's notices and cancel button, all hidden at first. Later, once each is
/// decided: the unit chosen to enter, the effect of a skill taken up, the effect of a status just
/// given. Only what this battle can show, each once, so the atlas page is not filled with pictures
/// never drawn; held until the battle's root goes. Headless there is no host and nothing is done.
/// </summary>
public sealed class BattlePictures : IDisposable
{
    private readonly IPicturePreloader? _preloader;
    private readonly ResourceStore? _store;
    private readonly HashSet<Texture> _asked = [];
    private readonly List<IDisposable> _requests = [];

    public BattlePictures(World world)
    {
        _preloader = world.GetService<IPicturePreloader>();
        _store = world.GetService<ResourceStore>();
    }

    /// <summary>The running battle's, or null.</summary>
    public static BattlePictures? Current => GameController.Instance?.Pictures;

    private bool Off => _preloader is null || _store is null;

    /// <summary>At the battle's set-up: what the screen and the board hold hidden, the units' bars and the hit effects of the board's elements.</summary>
    public void AskAtStart(GameController battle, Node screen, IEnumerable<CardSlot> cards)
    {
        if (Off) return;
        var pictures = new List<Texture?>();
        foreach (var card in cards)
        {
            if (card.IsSkillLocked) continue; // never full, so never ready
            pictures.Add(card.Img_CanUseSkillBG?.Sprite?.Texture);
            pictures.Add(card.Img_CanUseSkillIcon?.Sprite?.Texture);
        }
        foreach (var piece in battle.eliminateManager.ElementList.Where(p => p.IsNormal).DistinctBy(p => p.BoardElementID))
        {
            pictures.Add(_store!.LoadSprite(BoardPictures.Selected(piece.BoardElementID))?.Texture);
            pictures.Add(EffectTexture(EliminateSystem.HitEffectName(piece.ElementInfo.ID)));
        }
        var notices = new List<string> { "Btn_CancelUse", "Tex_ExtraTurn", "Tex_WaveBanner" };
        if (GameManager.Instance?.stageManager.CurrentStageInfo?.WaveInfoList.Exists(w => w.IsSpecialWave) == true) notices.Add("Tex_UnitAttackTip");
        foreach (var node in screen.Descendants().Where(n => notices.Contains(n.Name))) pictures.AddRange(AllPictures(node));
        pictures.AddRange(TemplateRegistry.Of(battle.World).ShownPictures(ConstString.PrefabUnitSimpleInfoUIPath)); // the bars of the first unit
        Ask(pictures);
        ReadUnitClipsAhead(GameManager.Instance?.stageManager.CurrentStageInfo);
    }

    /// <summary>
    /// The animations of every unit kind the stage's waves can send (a drawn kind may come a rank up or
    /// down; a special wave sends its formation's): their descriptions and picture sizes read from their
    /// files, not their pixels. Read when a kind is first chosen, they took up to some milliseconds of
    /// that turn's frame; here they cost the set-up a little and no picture room.
    /// </summary>
    private void ReadUnitClipsAhead(StageInfo? stage)
    {
        if (stage is null || GameManager.Instance?.unitManager is not { } units) return;
        var ids = new HashSet<int>();
        foreach (var wave in stage.WaveInfoList)
        {
            foreach (var id in wave.UnitIDList) ids.UnionWith(ContentChecker.SpawnableUnitIds(id, stage.ID));
            if (wave.IsSpecialWave && units.GetUnitFormationByID(wave.UnitFormationID) is { } formation)
                foreach (var turn in formation.AllTurnUnitPos_IDList)
                    foreach (var pair in turn) ids.Add((int)pair.Y);
        }
        foreach (var id in ids)
        {
            // Quietly: a rank the catalogue lacks, or a kind drawn without a clip, is said so when it enters, if ever.
            if (units.AllUnitInfoList.Find(u => u.UnitID == id) is not { } unit) continue;
            var clip = Unit.ClipPath(unit);
            if (_store!.Exists(clip, ".json")) _store.LoadAnimationClip(clip);
        }
    }

    /// <summary>A unit chosen to enter: its animation (it shows no other picture).</summary>
    public void AskUnit(int unitId)
    {
        if (Off || GameManager.Instance?.unitManager.AllUnitInfoList.Find(u => u.UnitID == unitId) is not { } unit) return;
        Ask([ClipTexture(Unit.ClipPath(unit)) ?? _store!.LoadSprite(unit.UnitSpritePath)?.Texture]);
    }

    /// <summary>An effect about to play: a skill taken up, a status given.</summary>
    public void AskEffect(string effectName)
    {
        if (Off) return;
        Ask([EffectTexture(effectName)]);
    }

    private Texture? EffectTexture(string effectName) => AnimatorTemplate.ClipPath(effectName) is { } path ? ClipTexture(path) : null;

    private Texture? ClipTexture(string path) => _store!.LoadAnimationClip(path)?.Frames.FirstOrDefault()?.Texture;

    private void Ask(IEnumerable<Texture?> pictures)
    {
        var fresh = pictures.OfType<Texture>().Where(_asked.Add).ToList();
        if (fresh.Count > 0) _requests.Add(_preloader!.PreloadSoon(fresh));
    }

    /// <summary>Every picture of a subtree, hidden or not.</summary>
    private static IEnumerable<Texture?> AllPictures(Node root) =>
        root.Descendants().Prepend(root).SelectMany(n => n.Components).Select(c => c switch
        {
            SpriteRenderer r => r.Sprite?.Texture,
            Image i => i.Sprite?.Texture,
            _ => null,
        });

    public void Dispose()
    {
        foreach (var request in _requests) request.Dispose();
        _requests.Clear();
    }
}
