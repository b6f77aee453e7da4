using Brimvale.Engine;
using Brimvale.Engine.Painting;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Stages.Workshop;

public partial class PaintObject
{
    /// <summary>Fits one part on this model: a paint recolours the shell, a seat, engine, wheel or tail takes its own model's meshes.</summary>
    public void ChangePart(PartInfo part) => PaintObjectMgr.ChangePart(gameObject, part);

    /// <summary>Dents every broken part but a tail with random impacts over 0.3 s; a broken engine twice.</summary>
    public void SetDamageModel()
    {
        for (int i = 0; i < parts.Count && i < paintObjects.Count; i++)
        {
            if (parts[i].state != 2 || parts[i].partType == (int)EnumPart.tail || paintObjects[i] is not { } node) continue;
            Dent(node.GameObject);
            if (parts[i].partType == (int)EnumPart.engine && engine != null) Dent(engine.GameObject);
        }
    }

    private static void Dent(GameObject node)
    {
        var soft = node.AddComponent<PsoftBody>();
        soft.minSoftVelocity = 15f;
        soft.impactScale = 3f;
        soft.forceMultiplier = 3f;
        Brimvale.Engine.Tweening.Tweens.To(() => 0f, _ => { if (!soft.IsDestroyed) soft.RandomImpact(15f, 1f, false); }, 1f, 0.3f);
    }

    /// <summary>Covers the car in the dust of <paramref name="index"/>; the engine keeps its own look until it is washed.</summary>
    public void SetDust(int index)
    {
        texId = index;
        var dust = Checking.MatDust();
        if (dust == null) return;
        dust.MainTexture = Checking.TextureDust(texId);
        foreach (var node in DustNodes()) SetMaterials(node, dust);
    }

    private IEnumerable<Transform> DustNodes()
    {
        if (rearview != null) foreach (var mirror in rearview) yield return mirror;
        if (tail != null) yield return tail;
        if (seet != null) foreach (var seat in seet) yield return seat;
        if (wheel != null) foreach (var w in wheel) yield return w;
        if (hoode != null) yield return hoode;
        yield return body;
    }

    /// <summary>
    /// Shared, not owned: the dust goes on every node of the car, and the first node whose look is written
    /// (a revealed wheel, say) must get its own copy rather than repaint the whole car.
    /// </summary>
    private static void SetMaterials(Transform node, Material material)
    {
        if (node.GetComponent<MeshRenderer>() is { } renderer) renderer.SharedMaterials = new[] { material };
    }

    /// <summary>Writes texture and tint on the node's own first material.</summary>
    private static void SetLook(Transform? node, Texture? texture, Color tint)
    {
        if (node?.GetComponent<MeshRenderer>()?.Material is not { } material) return;
        material.MainTexture = texture;
        material.Color = tint;
    }

    /// <summary>Reveals the true look of one part type: its clean or damaged texture replaces the dust.</summary>
    public void SetPaintSingle(EnumPart type)
    {
        tempCounter = null;
        tempCounter_Hoode = null;
        if (paintTexture != null) paintTexture.Enabled = false;
        if (paintTexture_Hoode != null) paintTexture_Hoode.Enabled = false;
        int i = (int)type;
        if (i >= parts.Count) return;
        int partId = parts[i].partId;
        bool damaged = state != 0;
        // The engine shows its type's own look below; only the others load the part's (a look is drawn on first load).
        var reveal = type == EnumPart.engine ? null : damaged ? Checking.TextureDamage(partId) : Checking.TextureNormal(partId);
        switch (type)
        {
            case EnumPart.body:
                var tint = Checking.DefaultColor(parts[0].partId);
                if (rearview != null)
                    foreach (var mirror in rearview)
                    {
                        StopPainting(mirror);
                        SetLook(mirror, reveal, tint);
                    }
                StopPainting(tail);
                SetLook(tail, reveal, tint);
                SetLook(hoode, reveal, tint);
                SetLook(body, reveal, tint);
                break;
            case EnumPart.seet:
                if (seet != null) foreach (var seat in seet) SetLook(seat, reveal, Color.White);
                break;
            case EnumPart.engine:
                var material = damaged ? Checking.MatDamagePartType((int)EnumPart.engine) : Checking.MatNormalPartType((int)EnumPart.engine);
                if (engine != null && material != null)
                {
                    SetMaterials(engine, new Material(material));
                    SetLook(engine, damaged ? Checking.TextureDamagePartType((int)EnumPart.engine) : Checking.TextureNormalPartType((int)EnumPart.engine), material.Color);
                }
                break;
            case EnumPart.wheel:
                if (wheel != null) foreach (var w in wheel) SetLook(w, reveal, Color.White);
                break;
        }
    }

    /// <summary>
    /// Shows the whole car at once in its parts' own looks, no dust: the body's material on the shell, hood,
    /// mirrors and tail in the body's colour, the seat's on the seats, the wheel's on the wheels. The engine
    /// and every other node keep the model's materials.
    /// </summary>
    public void SetPaintAll()
    {
        var bodyLook = PartLook(0);
        var seatLook = PartLook((int)EnumPart.seet);
        var wheelLook = PartLook((int)EnumPart.wheel);
        var tint = parts.Count > 0 ? Checking.DefaultColor(parts[0].partId) : Color.White;
        var shell = new List<Transform>();
        if (rearview != null) foreach (var mirror in rearview) shell.Add(mirror);
        if (tail != null) shell.Add(tail);
        if (hoode != null) shell.Add(hoode);
        shell.Add(body);
        foreach (var node in shell) Dress(node, bodyLook, tint);
        if (seet != null) foreach (var seat in seet) Dress(seat, seatLook, null);
        if (wheel != null) foreach (var w in wheel) Dress(w, wheelLook, null);
    }

    /// <summary>The normal (or, for a part not intact, damaged) material of the part at slot <paramref name="slot"/>, its texture set on the material.</summary>
    private Material? PartLook(int slot)
    {
        if (slot >= parts.Count) return null;
        var part = parts[slot];
        bool intact = part.state == 0;
        var material = intact ? Checking.MatNormal(part.partId) : Checking.MatDamage(part.partId);
        if (material != null) material.MainTexture = intact ? Checking.TextureNormal(part.partId) : Checking.TextureDamage(part.partId);
        return material;
    }

    private static void Dress(Transform node, Material? material, Color? tint)
    {
        if (material == null || node.GetComponent<MeshRenderer>() is not { } renderer) return;
        renderer.SharedMaterials = new Material?[] { material };
        if (tint is { } colour && renderer.Material is { } own) own.Color = colour;
    }

    private static void StopPainting(Transform? node)
    {
        if (node == null) return;
        if (node.GetComponent<Paintable>() is { } paintable) paintable.Enabled = false;
        if (node.GetComponent<PaintableTexture>() is { } texture) texture.Enabled = false;
    }
}
