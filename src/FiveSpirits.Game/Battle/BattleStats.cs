namespace FiveSpirits.Game;

/// <summary>What a battle has done so far, for the headless report and the tests.</summary>
public sealed class BattleStats
{
    public int Turns { get; set; }

    public int Moves { get; set; }

    /// <summary>Cascade steps that found formations after the first step of their move.</summary>
    public int Cascades { get; set; }

    public int ExtraTurns { get; set; }

    /// <summary>Cascade steps run, the last one of each move (which finds nothing) included.</summary>
    public int EliminateTurns { get; set; }

    public int Reshuffles { get; set; }

    /// <summary>Player turns passed to the units because no swap on the board could make a match.</summary>
    public int PassedTurns { get; set; }

    /// <summary>Waves started, the first counting 1.</summary>
    public int WavesReached { get; set; }

    public int UnitsSpawned { get; set; }

    public int UnitsKilled { get; set; }

    /// <summary>Damage recorded on units, after bonus and defence (a shield's absorbed entry included).</summary>
    public long DamageDealt { get; private set; }

    /// <summary>HP the player lost to unit attacks and skills.</summary>
    public long DamageTaken { get; private set; }

    public void RecordDamageDealt(int amount) => DamageDealt += amount;

    public void RecordDamageTaken(int amount) => DamageTaken += Math.Max(0, amount);

    /// <summary>The player's HP when the battle began.</summary>
    public int StartHp { get; set; }

    /// <summary>Pieces that left the board, by board id (index 0 unused: blocks are not counted here).</summary>
    public int[] Eliminated { get; } = new int[6];

    /// <summary>Card casts by skill id.</summary>
    public IdCounts Skills { get; } = new();

    /// <summary>Blessing effects that fired, by reward id.</summary>
    public IdCounts Blessings { get; } = new();

    public void CountSkill(int skillId) => Skills.Add(skillId);

    public void CountBlessing(int rewardId) => Blessings.Add(rewardId);

    public void CountEliminated(int boardId)
    {
        if (boardId >= 0 && boardId < Eliminated.Length) Eliminated[boardId]++;
    }
}
