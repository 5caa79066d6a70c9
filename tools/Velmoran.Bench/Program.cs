using System.CommandLine;

var root = new RootCommand("Measures the game. Each benchmark prints lines of \"name: value\".")
{
};
return await root.Parse(args).InvokeAsync();
