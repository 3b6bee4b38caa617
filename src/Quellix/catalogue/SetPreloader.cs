using System.Collections;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// Loads every contraption template of the catalogue once per run and keeps them by resource path, so
/// building a course only instantiates templates already in memory. Survives scene changes.
/// </summary>
public sealed class SetPreloader : Behaviour, ITemplatePreloader
{
    public const string ObjectName = "PreloadGimmick";
    public const string TemplatePath = "PreloadGimmick";

    public string[] ResourceNames = [];
    /// <summary>Path to template; a path under which no template lies maps to null. Only grows.</summary>
    public Dictionary<string, Template?> SetTemplates = new(StringComparer.Ordinal);

    public override void Awake()
    {
        world.DontDestroyOnLoad(gameObject);
        ResourceNames = CatalogueQueries.Tables.GetAllSetTemplatePaths().ToArray();
    }

    /// <summary>
    /// Finishes when every path of <see cref="ResourceNames"/> is in the map. All missing paths are requested in
    /// the same frame (loads here are cheap and independent); a complete map finishes without waiting a frame.
    /// </summary>
    public IEnumerator LoadSetTemplatesAsync()
    {
        SetTemplates ??= new Dictionary<string, Template?>(StringComparer.Ordinal);
        var pending = new List<ResourceRequest>();
        var asked = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in ResourceNames)
            if (!SetTemplates.ContainsKey(path) && asked.Add(path)) pending.Add(world.Resources.LoadAsync(path));

        while (pending.Count > 0)
        {
            yield return null;
            // Stored in the order of the names, as each request reports done.
            for (int i = 0; i < pending.Count; i++)
            {
                var r = pending[i];
                if (!r.isDone) break;
                SetTemplates.TryAdd(r.path, r.asset);
                pending.RemoveAt(i--);
            }
        }
    }

    /// <summary>True once every path of <see cref="ResourceNames"/> is in the map.</summary>
    public bool IsComplete => ResourceNames.All(SetTemplates.ContainsKey);
}
