using System.CommandLine;
using Velmoran.Gallery;
using Velmoran.Game.Foundation;

var folder = new Option<string>("--out") { Description = "The folder for the pictures.", Required = true };
var edition = new Option<string>("--edition") { Description = "The edition.", DefaultValueFactory = _ => Edition.Main };
var language = new Option<TranslateUtil.LanguageName>("--language") { Description = "The language." };
var only = new Option<string>("--only") { Description = "Only the pictures whose names contain this.", DefaultValueFactory = _ => "" };
var size = new Option<(int, int)>("--size")
{
    Description = "The window's size, as WxH.",
    Arity = ArgumentArity.ExactlyOne,
    DefaultValueFactory = _ => (1920, 1080),
    CustomParser = result =>
    {
        if (result.Tokens[0].Value.Split('x') is [var w, var h] && int.TryParse(w, out int width) && int.TryParse(h, out int height))
            return (width, height);
        result.AddError("A size looks like 1024x768.");
        return default;
    },
};
edition.AcceptOnlyFromAmong([.. Edition.Names]);

var root = new RootCommand("Saves a picture of every screen and popup, filled with sample data.") { folder, edition, language, size, only };
root.SetAction(parsed =>
{
    string editionName = parsed.GetRequiredValue(edition);
    var photographer = new Photographer(parsed.GetRequiredValue(folder), editionName, parsed.GetValue(language), parsed.GetValue(size));
    var shots = typeof(IShots).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShots)))
        .SelectMany(type => ((IShots)Activator.CreateInstance(type)!).All)
        .Where(shot => shot.Editions?.Contains(editionName) != false && shot.Name.Contains(parsed.GetRequiredValue(only)))
        .ToList();

    var faults = shots.AsParallel().WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
        .SelectMany(shot => photographer.Take(shot).Select(fault => $"{shot.Name}: {fault}"))
        .ToList();
    faults.ForEach(Console.WriteLine);
    Console.WriteLine($"{shots.Count} pictures, {faults.Count} faults");
    return faults.Count == 0 ? 0 : 1;
});
return root.Parse(args).Invoke();
