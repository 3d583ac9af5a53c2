/*
 * Hands the process arguments to PlayCommand and exits with its result.
 */
using Zeltrak.Desktop;

return new PlayCommand().Run(args);
