/*
 * Turns the raw battle results into win rates, checks them against the curve's targets and
 * presents them three ways: a markdown page, a short console summary and a PNG chart. Everything
 * rests on WinRate, which filters the results by stage and strength through Of. Targets builds on
 * it and feeds both Markdown and Summary, so the two cannot disagree. Nothing is cached: each call
 * computes its figures again from the results passed in. The campaign dictionary must hold every
 * stage in the list, or Markdown throws.
 */
using System.Globalization;
using System.Text;

namespace FiveSpirits.Balance;

/// <summary>The sweep's figures per stage and strength, the curve's targets, the markdown page and the chart.</summary>
public sealed class BalanceReport(
    IReadOnlyList<int> stages, IReadOnlyDictionary<int, Loadout> campaign, Loadout initial, IReadOnlyList<SweepResult> results,
    SweepOptions options, double campaignSeconds, double totalSeconds)
{
    /// <summary>
    /// The order matters: Chart pairs each entry with the colour at the same index, so a further
    /// strength needs a further colour there.
    /// </summary>
    public static readonly string[] Strengths = [BalanceSweep.Campaign, BalanceSweep.Initial, BalanceSweep.Cap];

    /// <summary>
    /// Scans the whole result list on each call and gives an empty list when nothing matches.
    /// </summary>
    private List<SweepResult> Of(int stage, string strength) => [.. results.Where(r => r.Stage == stage && r.Strength == strength)];

    /// <summary>
    /// A percentage from 0 to 100: 3 wins in 4 battles give 75. Battles that ended in neither a win
    /// nor a loss stay in the divisor. With no battles at all the answer is NaN, not 0, so that
    /// missing data is not taken for defeat.
    /// </summary>
    public double WinRate(int stage, string strength)
    {
        var played = Of(stage, strength);
        return played.Count == 0 ? double.NaN : 100.0 * played.Count(r => r.Won) / played.Count;
    }

    /// <summary>Each target of the curve with the stages that miss it.</summary>
    public IEnumerable<(string Target, List<int> Missed)> Targets()
    {
        // The test is written as !(rate >= 60) and not rate < 60 because every such comparison
        // with NaN is false: this way a stage without results counts as missed. The other targets
        // use the same form.
        yield return ("every stage won by the campaign-strength bot in at least 60% of seeds",
            [.. stages.Where(s => !(WinRate(s, BalanceSweep.Campaign) >= 60))]);
        // Compares stage ids, not positions in the list.
        yield return ("stages 1 to 5 won by the campaign-strength bot in at least 90% of seeds",
            [.. stages.Where(s => s <= 5 && !(WinRate(s, BalanceSweep.Campaign) >= 90))]);
        // Losing at least 80% is tested as winning at most 20%, so a battle cut off without a
        // result helps to meet this target.
        yield return ("from stage 10 on, the initial-save bot loses at least 80% of seeds",
            [.. stages.Where(s => s >= 10 && !(WinRate(s, BalanceSweep.Initial) <= 20))]);
        yield return ("every stage won at least once at the levels the upgrade cap allows on reaching it",
            [.. stages.Where(s => !(WinRate(s, BalanceSweep.Cap) > 0))]);
    }

    /// <summary>
    /// Builds the whole page as a string and leaves the writing to the caller. The image link is
    /// relative, so the chart must be saved as balance.png beside the page.
    /// </summary>
    public string Markdown()
    {
        var sb = new StringBuilder();
        sb.AppendLine("# Balance");
        sb.AppendLine();
        sb.AppendLine("Written by the balance sweep (`dotnet run --project tools/FiveSpirits.Balance -c Release`): the bot plays every");
        sb.AppendLine(Invariant($"stage with seeds 1 to {options.Seeds} at three strengths, each battle headless to its end (at most {SweepWorker.MaxTurns} turns):"));
        sb.AppendLine();
        sb.AppendLine(Invariant($"- **campaign**: the element levels the game's own `--campaign` bot has when it first reaches the stage (median of {options.CampaignSeeds} campaign runs, seeds 1 to {options.CampaignSeeds});"));
        sb.AppendLine($"- **initial**: the initial save's levels ({initial.Short});");
        sb.AppendLine("- **cap**: every element at the highest level the upgrade cap allows on reaching the stage (the stage's number).");
        sb.AppendLine();
        sb.AppendLine("![Win rate per stage](balance.png)");
        sb.AppendLine();
        sb.AppendLine("## Targets");
        sb.AppendLine();
        foreach (var (target, missed) in Targets())
            sb.AppendLine($"- {target}: " + (missed.Count == 0 ? "met" : "**missed** at stage " + string.Join(", ", missed)));
        sb.AppendLine();
        sb.AppendLine("## Per stage");
        sb.AppendLine();
        sb.AppendLine("Turns, HP left and damage are medians over the campaign-strength battles; HP left is over the won ones, as a share of full HP.");
        sb.AppendLine("Damage is what the player's side dealt to units and what the units did to the player: a loss is decided by the second outgrowing the HP, a win by the first clearing every wave.");
        sb.AppendLine();
        sb.AppendLine("| stage | campaign levels | win campaign | win initial | win cap | turns | HP left | dealt | taken |");
        sb.AppendLine("| ---: | --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var stage in stages)
        {
            // Turns and damage use the campaign battles whatever their outcome, HP left only those
            // won. A stage with no campaign battles prints NaN in these columns.
            var played = Of(stage, BalanceSweep.Campaign);
            var won = played.Where(r => r.Won).ToList();
            // Without a win there is no HP to take a median of, and a dash reads better than NaN%.
            // HpLeftShare is a fraction, hence the factor 100: 0.45 prints as 45%.
            var hpLeft = won.Count == 0 ? "-" : Invariant($"{100 * Median(won.Select(r => r.HpLeftShare)):0}%");
            var turns = Median(played.Select(r => (double)r.Turns));
            var dealt = Median(played.Select(r => (double)r.DamageDealt));
            var taken = Median(played.Select(r => (double)r.DamageTaken));
            sb.AppendLine(Invariant($"| {stage} | {campaign[stage].Short} | {WinRate(stage, BalanceSweep.Campaign):0}% | {WinRate(stage, BalanceSweep.Initial):0}% | {WinRate(stage, BalanceSweep.Cap):0}% | {turns:0} | {hpLeft} | {dealt:0} | {taken:0} |"));
        }
        sb.AppendLine();
        // Any other result text lands here, such as a battle that was stopped early. The line
        // gives the full count but names at most 20 of them to stay readable.
        var stuck = results.Where(r => r.Result is not ("won" or "lost")).ToList();
        sb.AppendLine(Invariant($"{results.Count} battles on {options.Workers} worker processes; {stuck.Count} did not end in a win or a loss") +
            (stuck.Count == 0 ? "." : ": " + string.Join(", ", stuck.Take(20).Select(r => $"stage {r.Stage} seed {r.Seed} {r.Strength} ({r.Result})")) + "."));
        sb.AppendLine(Invariant($"The sweep took {totalSeconds:0} s on this machine ({Environment.ProcessorCount} cores), {campaignSeconds:0} s of it for the campaign runs."));
        return sb.ToString();
    }

    /// <summary>
    /// One line per target for the console. Both status words are padded to eight characters so
    /// that the target texts line up.
    /// </summary>
    public string Summary()
    {
        var sb = new StringBuilder();
        foreach (var (target, missed) in Targets())
            sb.AppendLine((missed.Count == 0 ? "met     " : "MISSED  ") + target + (missed.Count == 0 ? "" : ": " + string.Join(", ", missed)));
        return sb.ToString();
    }

    /// <summary>
    /// Draws one line per strength over the stages and overwrites the picture at path. The stage
    /// list must not be empty, since Max is taken of it.
    /// </summary>
    public void Chart(string path)
    {
        var plot = new ScottPlot.Plot();
        var xs = stages.Select(s => (double)s).ToArray();
        var colours = new[] { ScottPlot.Colors.SteelBlue, ScottPlot.Colors.OrangeRed, ScottPlot.Colors.SeaGreen };
        for (var i = 0; i < Strengths.Length; i++)
        {
            var line = plot.Add.Scatter(xs, [.. stages.Select(s => WinRate(s, Strengths[i]))]);
            // The patterns need compile-time constants, which is why the strength names are const.
            // The last arm takes whatever is left, at present the cap.
            line.LegendText = Strengths[i] switch
            {
                BalanceSweep.Campaign => "campaign levels",
                BalanceSweep.Initial => "initial save (" + initial.Short + ")",
                _ => "levels at the upgrade cap",
            };
            line.Color = colours[i];
            line.LineWidth = 2;
            line.MarkerSize = 7;
        }
        // The dashed lines repeat the thresholds written in Targets: 90 and 60 are floors for the
        // campaign line, 20 is the ceiling for the initial one. Change both places together.
        foreach (var (level, label) in new[] { (90.0, "90%"), (60.0, "60%"), (20.0, "20%") })
        {
            var rule = plot.Add.HorizontalLine(level);
            rule.LinePattern = ScottPlot.LinePattern.Dashed;
            rule.Color = ScottPlot.Colors.Gray;
            rule.LineWidth = 1;
            rule.Text = label;
        }
        // Half a stage of margin at each side and 5 points above and below keep markers at the
        // first and last stage, and at 0% and 100%, off the frame.
        plot.Axes.SetLimits(0.5, stages.Max() + 0.5, -5, 105);
        plot.Title(Invariant($"Win rate per stage ({options.Seeds} seeds each)"));
        plot.XLabel("stage");
        plot.YLabel("win rate (%)");
        plot.ShowLegend(ScottPlot.Alignment.LowerLeft);
        plot.SavePng(path, 1100, 550);
    }

    /// <summary>
    /// Sorts a copy and takes the middle value, or the mean of the two middle ones: 1, 2, 4, 10
    /// give 3. An empty sequence gives NaN.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// Keeps decimal points and number formats the same whatever the machine's culture, so the page
    /// doesn't change from one computer to another. It takes a FormattableString because an
    /// ordinary string would already be formatted.
    /// </summary>
    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}
