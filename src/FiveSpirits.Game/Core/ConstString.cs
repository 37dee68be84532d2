/*
 * Builds resource paths as compile-time constants, mostly by joining a shorter folder constant
 * with a name, so changing a root such as AudioPath moves the paths derived from it. Sound, prefab
 * and sprite constants hold whole paths, while animation states and panels are bare names that
 * carry no folder. No value has a file extension. A public const is copied into any assembly that
 * uses it, so such an assembly must be rebuilt after a change.
 */
namespace FiveSpirits.Game;

/// <summary>
/// Every resource path, panel name and the first-play preference key, in one place, so the
/// layout of the shipped resources is fixed here. Folders end in "/"; bare names are animation states.
/// </summary>
public static class ConstString
{
    /// <summary>
    /// A storage key, not a path: with a different text, a value stored under the old key would no
    /// longer be found.
    /// </summary>
    public const string FirstTimePlay = "FirstTimePlay";

    public const string AudioPath = "Audio/";
    /// <summary>
    /// Music and sound effects part here: this folder and SEPath both hang off AudioPath.
    /// </summary>
    public const string BGAudioPath = AudioPath + "BGMusic/";
    public const string BGStartPanel = BGAudioPath + "HeartsDesire_Full";
    /// <summary>
    /// The Chinese characters are part of the resource name and must be kept exactly.
    /// </summary>
    public const string BGMainMenuPanel = BGAudioPath + "主菜单BG2";
    public const string BGMainGamePanel = BGAudioPath + "BeautifulHawaii";
    public const string BGBossBG = BGAudioPath + "BossBG";

    /// <summary>
    /// The repeated segment is part of the path, so AEPath comes out as "Animation/Animation/AE/".
    /// </summary>
    public const string AnimationPath = "Animation/Animation/";
    public const string AEPath = AnimationPath + "AE/";
    public const string AEElement = AEPath + "AEElement/";
    /// <summary>
    /// From here the state names stand alone; AEElement is not joined in, so code needing a path
    /// must put the folder in front itself.
    /// </summary>
    public const string AEElementEarth1 = "AEElementEarth1";
    public const string AEElementFire1 = "AEElementFire1";
    public const string AEElementSlash = "AEElementSlash";
    public const string AEElementWater1 = "AEElementWater1";
    public const string AEElementWind1 = "AEElementWind1";
    public const string AESkill = AEPath + "AESkill/";
    /// <summary>
    /// The two groups do not mirror each other: this one has Thunder1, the element group has Slash
    /// instead, so a name cannot be made by swapping the prefix.
    /// </summary>
    public const string AESkillEarth1 = "AESkillEarth1";
    public const string AESkillFire1 = "AESkillFire1";
    public const string AESkillThunder1 = "AESkillThunder1";
    public const string AESkillWater1 = "AESkillWater1";
    public const string AESkillWind1 = "AESkillWind1";
    public const string AEBuff = AEPath + "AEBuff/";
    public const string AEBuffBurn = "AEBuffBurn";
    public const string AEBuffStun = "AEBuffStun";

    /// <summary>
    /// Unlike the AE state names, the SE constants below include their folder: SEShop is
    /// "Audio/EffectMusic/Shop" and needs nothing in front.
    /// </summary>
    public const string SEPath = AudioPath + "EffectMusic/";
    public const string SEEliminate1 = SEPath + "Eliminate1";
    public const string SEEliminate2 = SEPath + "Eliminate2";
    public const string SEShop = SEPath + "Shop";
    public const string SEDefeat = SEPath + "Defeat";
    public const string SEBomb1 = SEPath + "Bomb1";
    public const string SEBomb2 = SEPath + "Bomb2";
    public const string SEUnitHit = SEPath + "UnitHit";
    public const string SEUnitTakeDamage = SEPath + "UnitTakeDamage";
    public const string SEElementBobm = SEPath + "ElementBobm";
    public const string SEUseSkill = SEPath + "UseSkill";
    public const string SEClick3 = SEPath + "Click3";
    public const string SEPoison = SEPath + "Poison";
    public const string SEUnitAttackTip = SEPath + "UnitAttackTip";
    public const string SEWaveNormal = SEPath + "WaveNormal";
    public const string SEGameStart = SEPath + "GameStart";
    public const string SEElement = SEPath + "SEElement/";
    public const string SEEarth1 = SEElement + "Earth1";
    public const string SEFire1 = SEElement + "Fire1";
    public const string SEThunder1 = SEElement + "Thunder1";
    public const string SEWater1 = SEElement + "Water1";
    public const string SEWind1 = SEElement + "Wind1";
    public const string SESkill = SEPath + "SESkill/";
    /// <summary>
    /// These values repeat the SESkill prefix after the folder, while the SEElement ones do not:
    /// compare "SESkill/SESkillEarth1" with "SEElement/Earth1".
    /// </summary>
    public const string SESkillEarth1 = SESkill + "SESkillEarth1";
    public const string SESkillFire1 = SESkill + "SESkillFire1";
    public const string SESkillThunder1 = SESkill + "SESkillThunder1";
    public const string SESkillWater1 = SESkill + "SESkillWater1";
    public const string SESkillWind1 = SESkill + "SESkillWind1";
    public const string SEUnitSkill = SEPath + "SEUnitSkill/";
    public const string SEUnitSkill1 = SEUnitSkill + "SEUnitSkill1";
    public const string SEToElement = SEPath + "SEToElement/";
    public const string SEAttackBlock = SEToElement + "SEAttackBlock";
    public const string SEChangeToBlock = SEToElement + "SEChangeToBlock";
    public const string SELock = SEToElement + "SELock";
    public const string SEUnlock = SEToElement + "SEUnlock";
    /// <summary>
    /// A folder in spite of having no Path in its name; the sounds in it are SEFirework and
    /// SEVictory.
    /// </summary>
    public const string GameWin = SEPath + "GameWin/";
    public const string SEFirework = GameWin + "SEFirework";
    public const string SEVictory = GameWin + "SEVictory";

    /// <summary>
    /// Written out in full instead of from PrefabsPath, so a change to PrefabsPath does not reach
    /// the panels.
    /// </summary>
    public const string UIPanelPath = "Prefabs/UIPanel/";
    public const string TipPanelName = "TipPanel";
    public const string StartPanelName = "StartPanel";
    public const string MainMenuPanelName = "MainMenuPanel";
    public const string MainGamePanelName = "MainGamePanel";
    public const string CertainPanelName = "CertainPanel";
    public const string LoadPanelName = "LoadPanel";
    public const string GOGuidePanelName = "GOGuidePanel";

    public const string PrefabsPath = "Prefabs/";
    public const string PrefabsGamePath = PrefabsPath + "Game/";
    /// <summary>
    /// No closing slash, so this names one resource, "Prefabs/Game/Element", and not a folder to
    /// append to.
    /// </summary>
    public const string PrefabsElementPath = PrefabsGamePath + "Element";
    public const string PrefabsBuildingPath = PrefabsGamePath + "Building";
    public const string PrefabsSkillPath = PrefabsGamePath + "Skill";
    public const string PrefabsUnitPath = PrefabsGamePath + "Unit";
    public const string PrefabsElementBombEffectPath = PrefabsGamePath + "ElementBombEffect";
    public const string PrefabsElementBombEffect2Path = PrefabsGamePath + "ElementBombEffect2";
    public const string PrefabsElementBombEffect3Path = PrefabsGamePath + "ElementBombEffect3";
    public const string AEPrefabPath = PrefabsGamePath + "Animator";
    public const string AEPrefabPath2 = PrefabsGamePath + "Animator2";
    /// <summary>
    /// Bare again: AEBomb1 is "Bomb1", whereas SEBomb1 is the whole path "Audio/EffectMusic/Bomb1".
    /// </summary>
    public const string AEBomb1 = "Bomb1";
    public const string AEBomb2 = "Bomb2";

    public const string PrefabsUIPath = PrefabsPath + "UI/";
    public const string PrefabsSlotUIPath = PrefabsUIPath + "Slot/";
    public const string PrefabElementPanelSlotPath = PrefabsSlotUIPath + "ElementPanelSlot";
    public const string PrefabSkillPanelSlotPath = PrefabsSlotUIPath + "SkillPanelSlot";
    public const string PrefabSkillStageSlotPath = PrefabsSlotUIPath + "SkillStageSlot";
    public const string PrefabSkillSlotPath = PrefabsSlotUIPath + "SkillSlot";
    public const string PrefabElementShoplSlotPath = PrefabsSlotUIPath + "ElementShoplSlot";
    public const string PrefabElementUpSlotPath = PrefabsSlotUIPath + "ElementUpSlot";
    /// <summary>
    /// The value ends in BuffIconSlot although the constant says UI; the value is what has to match
    /// the resource.
    /// </summary>
    public const string PrefabBuffIconUIPath = PrefabsSlotUIPath + "BuffIconSlot";
    public const string PrefabElementSlotPath = PrefabsSlotUIPath + "ElementSlot";
    public const string PrefabRewardSlotPath = PrefabsSlotUIPath + "RewardSlot";
    public const string PrefabRewardTypeSlotPath = PrefabsSlotUIPath + "RewardTypeSlot";
    public const string PrefabCardSlotPath = PrefabsSlotUIPath + "CardSlot";
    /// <summary>
    /// From here the prefabs lie directly in "Prefabs/UI/", outside the Slot folder.
    /// </summary>
    public const string PrefabSkillUIPath = PrefabsUIPath + "SkillUI";
    public const string PrefabEnemyIconUIPath = PrefabsUIPath + "EnemyIconUI";
    public const string PrefabUnitSimpleInfoUIPath = PrefabsUIPath + "UnitSimpleInfo";
    public const string PrefabTex_DamageUIPath = PrefabsUIPath + "Tex_Damage";
    public const string PrefabTex_UnitSkill = PrefabsUIPath + "Tex_UnitSkill";

    public const string SpritesPath = "Sprites/";
    public const string SpritesGamePath = SpritesPath + "Game/";
    public const string SpritesElementPath = SpritesGamePath + "Element/";
    public const string SpritesCantUseSkillBGPath = SpritesElementPath + "CantUseSkillBG/";
    public const string SpritesCantUseSkillIconPath = SpritesElementPath + "CantUseSkillIcon/";
    public const string SpritesCanUseSkillBGPath = SpritesElementPath + "CanUseSkillBG/";
    public const string SpritesCanUseSkillIconPath = SpritesElementPath + "CanUseSkillIcon/";
    public const string SpritesElementSliderPath = SpritesElementPath + "ElementSlider/";
    public const string SpritesTypeIconPath = SpritesElementPath + "TypeIcon/";
    public const string SpritesBoardElementPath = SpritesGamePath + "BoardElement/";
    /// <summary>
    /// Ends without a slash, so appended text continues the last name: adding 3 gives
    /// "Sprites/Game/Skill/Skill3", not an entry inside a folder.
    /// </summary>
    public const string SpritesSkillPath = SpritesGamePath + "Skill/Skill";
    public const string SpritesBuffIconPath = SpritesGamePath + "BuffIcon/";
    public const string SpritesUIPath = SpritesPath + "UI/";
    public const string SpritesUINumberPath = SpritesUIPath + "Number/";
    public const string SpritesUnitPath = SpritesGamePath + "Unit/";
    /// <summary>
    /// SpritesUnitPath is a folder, but this and the slime path stop at a name:
    /// "Sprites/Game/Unit/Bat".
    /// </summary>
    public const string SpritesBatPath = SpritesUnitPath + "Bat";
    public const string SpritesSlimePath = SpritesUnitPath + "Slime";
    /// <summary>
    /// Stage pictures hang off SpritesPath, not SpritesGamePath, so moving the Game folder leaves
    /// them in place.
    /// </summary>
    public const string SpritesStagePath = SpritesPath + "Stage/";
    public const string SpritesRewardPath = SpritesGamePath + "Reward/";
    /// <summary>
    /// Both reward subfolders follow SpritesRewardPath, which gives
    /// "Sprites/Game/Reward/RewardType/" here.
    /// </summary>
    public const string SpritesRewardTypePath = SpritesRewardPath + "RewardType/";
    public const string SpritesBlessingPath = SpritesRewardPath + "Blessing/";
}
