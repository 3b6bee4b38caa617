using System.Numerics;
using System.Security.Cryptography;
using System.Runtime.InteropServices;
using Quellix.Engine;
using Quellix.Engine.Audio;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// A world of its own where one set at a time is built from its templates, as the book builds it, and filmed by a
/// capture camera with the book's camera figures of its row. Building and the builder key work headless; the
/// picture needs a renderer.
/// </summary>
public sealed class SetIconStudio : IDisposable
{
    public const int Width = 256, Height = 192;
    /// <summary>A short frame so that builders' first-frame work has run; too short for anything to fall.</summary>
    private const float SettleSeconds = 0.001f;
    private static readonly ColorRgba Backdrop = new(1f, 0.97f, 0.9f);
    private static readonly Vector3 LightEuler = new(52, -35, 0);

    private readonly World _world;
    private readonly CameraLens _lens;
    private readonly Template _setTemplate;
    private GameObject? _set;

    public SetIconStudio(IRenderer? renderer, TemplateLibrary? templates = null)
    {
        _world = new World(new WorldOptions { Templates = templates ?? GameTemplates.Library, Audio = new NullAudioDevice(), Log = Log.Silent() });
        _world.Render().Renderer = renderer;
        var light = _world.CreateObject("Light");
        light.transform.rotation = MathUtil.Euler(LightEuler);
        light.AddComponent<Light>().shadows = LightShadows.Hard;
        var cam = _world.CreateObject("IconCamera");
        _lens = cam.AddComponent<CameraLens>();
        _lens.fieldOfView = TitleScreen.BookFieldOfView;
        _lens.clearFlags = CameraClear.SolidColor;
        _lens.backgroundColor = Backdrop;
        _setTemplate = _world.Resources.Load(PlacedSetTemplate.Path) ?? throw new InvalidOperationException("no set template");
    }

    /// <summary>Builds <paramref name="row"/>'s set in place of the last one; false when its templates are not in this build.</summary>
    public bool Build(SetRow row)
    {
        Clear();
        var util = CatalogueQueries.Tables;
        int length = BookFraming.LengthOf(row.Kind, row.CamLength, util.GetUsableLengthForStraightPlacedSet(row.SetName));
        _set = _world.Instantiate(_setTemplate, Vector3.Zero, Quaternion.Identity);
        var gs = _set.GetComponent<PlacedSet>()!;
        gs.SetFields(row.Kind, 0, 0, Direction.Right, row.Kind != SetKind.Inter, length, row.SetName);
        if (!SetTemplates.ExistFor(gs, row.SetName, _world.Templates)) return false;
        gs.SelectTappedSet(new SelectableData { CurrentId = row.SetName, CurrentIcon = row.SetName });
        gs.HideDispHitAreas();
        if (row.Kind == SetKind.Inter)
        {
            var second = _world.Instantiate(_setTemplate, Vector3.Zero, Quaternion.Identity).GetComponent<PlacedSet>()!;
            second.SetFields(row.Kind, 0, 0, Direction.Top, true, 1, row.SetName);
            second.SelectTappedSet(new SelectableData { CurrentId = row.SetName, CurrentIcon = row.SetName });
            second.HideDispHitAreas();
            second.transform.SetParent(_set.transform, true);
        }
        _world.Step(SettleSeconds);
        var target = new Vector3(Define.QuadScaleFactor * 0.5f, 0, 0) + BookFraming.TargetLocal(row.Kind, row.CamPos, length);
        var (position, rotation) = BookFraming.Orbit(target, row.CamDist, row.CamHorizontal, row.CamVertical);
        _lens.transform.position = position;
        _lens.transform.rotation = rotation;
        return true;
    }

    /// <summary>
    /// A digest of what the built set shows: every visible mesh with its vertices, triangles, colours, placement and
    /// look. A change to a set's builder changes it; the same builder gives the same key in every process.
    /// </summary>
    public string BuilderKey()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        if (_set != null) Digest(hash, _set);
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private static void Digest(IncrementalHash hash, GameObject go)
    {
        if (!go.activeSelf) return;
        if (go.GetComponent<MeshRenderer>() is { enabled: true, mesh: { } mesh } r)
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(mesh.Name));
            hash.AppendData(MemoryMarshal.AsBytes(mesh.Positions));
            hash.AppendData(MemoryMarshal.AsBytes(mesh.Indices));
            if (mesh.HasColors) hash.AppendData(MemoryMarshal.AsBytes(mesh.Colors));
            var m = go.transform.localToWorldMatrix;
            hash.AppendData(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in m)));
            var c = r.color;
            hash.AppendData(MemoryMarshal.AsBytes(new ReadOnlySpan<ColorRgba>(in c)));
            hash.AppendData(BitConverter.GetBytes((int)r.look));
        }
        foreach (var child in go.transform.children) Digest(hash, child.gameObject);
    }

    /// <summary>The built set through the capture camera; null headless.</summary>
    public ImageRgba? Capture() => _world.Render().Capture(_lens, Width, Height);

    private void Clear()
    {
        if (_set == null) return;
        _world.Destroy(_set);
        _world.Step(SettleSeconds);
        _set = null;
    }

    public void Dispose() => _world.Dispose();
}
