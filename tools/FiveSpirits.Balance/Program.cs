/*
 * Plays jobs from stdin when given exactly `--worker`; otherwise runs the sweep.
 */
using FiveSpirits.Balance;

if (args is ["--worker"]) return SweepWorker.Run(Console.In, Console.Out);
return BalanceSweep.Run(args);
