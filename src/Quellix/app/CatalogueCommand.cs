/*
 * Prints the sets or the template paths as plain lines, after picking the preference store that
 * the list of usable sets is read from.
 */
namespace Quellix;

/// <summary>Prints the catalogue, or every template path it names.</summary>
public sealed class CatalogueCommand : ICommand
{
    public string Name => "catalogue";
    public string Usage => "catalogue [--paths]";
    public string Summary => "one line per contraption set (gsid, kind, usable, Japanese and English name), or with --paths every template path";
    public IReadOnlyList<Flag> Flags { get; } = [Flag.Switch("--paths")];

    public int Run(Options options, TextWriter output, TextWriter error)
    {
        // Starts with no stored preferences, so the usable list is filled in afresh; the store is
        // replaced below when a configuration folder is named by flag or environment.
        var prefs = Quellix.Engine.Storage.PreferenceStore.InMemory();
        // A fresh install's usable list, unless the player's own preferences are asked for.
        if (options.Has("--config-dir") || Environment.GetEnvironmentVariable(Quellix.Engine.Storage.AppFolders.ConfigEnv) != null)
            prefs = new Quellix.Engine.Storage.PreferenceStore(Quellix.Engine.Storage.AppFolders.Resolve(options.Raw).PreferencesPath, new Quellix.Engine.Log(error.WriteLine));
        var catalogue = new SetCatalogue();
        catalogue.InitStoredUsableListIfEmpty(prefs);
        // The paths report is given no catalogue, so the preferences chosen above affect only the
        // rows.
        var lines = options.Has("--paths") ? CatalogueReport.Paths() : CatalogueReport.Rows(catalogue);
        foreach (var line in lines) output.WriteLine(line);
        return CommandLine.Ok;
    }
}
