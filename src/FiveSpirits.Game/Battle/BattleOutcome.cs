namespace FiveSpirits.Game;

/// <summary>How one bot-played battle ended, for the soak run and the balance sweep.</summary>
/// <param name="Result">"won", "lost", "running" (the turn cap was reached) or "stuck" (the bot gave up, or the battle never opened).</param>
/// <param name="Report">The battle's headless report line (empty when it never opened).</param>
public sealed record BattleOutcome(int Stage, int Seed, string Result, int Turns, double GameSeconds, string Report)
{
    public bool Ended => Result is "won" or "lost";
}
