namespace Velmoran.Game.Foundation;

// Tools for translators. They write into the profile folder.
public partial class TranslateUtil
{
    private static IEnumerable<Dictionary<string, string>> LoadedTables => Shared.Value.Tables.Values;

    private static IEnumerable<string> LoadedKeys => LoadedTables.SelectMany(table => table.Keys).Distinct();

    public static void ClearTextFileInDir(string path) => File.WriteAllText(path, "");

    /// <summary>Lists each text that some table lacks, with the languages that lack it.</summary>
    public void CheckMissingTranslations()
    {
        var english = Shared.Value.Tables.GetValueOrDefault(LanguageName.English) ?? [];
        WriteReport("missingTranslations.txt",
            from key in LoadedKeys
            let lacking = LoadedTables.Where(table => !table.ContainsKey(key)).Select(table => table["languagename"] + ", ")
            where lacking.Any()
            select $"\"{english.GetValueOrDefault(key, key)}\"\t{string.Concat(lacking)}");
    }

    /// <summary>Lists every text in every language, a block for each key.</summary>
    public void CreateAllTranslationsText() => WriteReport("allTranslations.txt",
        from key in LoadedKeys
        select string.Concat(LoadedTables.Where(table => table.ContainsKey(key)).Select(table => table[key] + "\n")));

    private static void WriteReport(string name, IEnumerable<string> lines)
    {
        string path = Path.Combine(Device.Current.DataFolder, name);
        ClearTextFileInDir(path);
        File.AppendAllLines(path, lines);
    }
}
