/*
 * Gathers the methods marked as subcommands, ordered by their class names, and returns the chosen
 * command's exit code.
 */
using System.CommandLine;
using Lumivane.Playtest;

var root = new RootCommand("The robot player: runs the real client against the real services, offscreen, on a virtual clock.");
foreach (var (_, method) in OwnDeclarations.Methods<SubcommandAttribute>().OrderBy(found => found.Method.DeclaringType!.Name))
    root.Subcommands.Add((Command)method.Invoke(null, null)!);
return root.Parse(args).Invoke();
