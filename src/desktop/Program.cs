/*
 * Passes the arguments to Options and returns its exit code.
 */
using Lumivane.Desktop;

return Options.Run(args);
