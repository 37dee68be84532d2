namespace FiveSpirits.Game;

/// <summary>The condition a wait of the game root tests once per frame.</summary>
public delegate bool MainQuestCondition();
