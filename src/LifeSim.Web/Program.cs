/*
 * Hands the command line and both console writers to GameHost.Run, whose result becomes the exit
 * code.
 */
using LifeSim.Web;

return GameHost.Run(args, Console.Out, Console.Error);
