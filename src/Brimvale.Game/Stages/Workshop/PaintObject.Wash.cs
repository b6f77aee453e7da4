using System.Collections;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Painting;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// Washing one part of the car on the work base: the camera flies to the part, the finger paints the part's
/// true look over the dust, and once the shown progress passes 0.7 the part is revealed and recorded.
/// </summary>
public partial class PaintObject
{
    public static readonly Color WashColor = new(0f, 1f, 1f, 1f);
    public static readonly Color GoodColor = new(0f, 1f, 0f, 1f);
    public static readonly Color BadColor = new(1f, 0f, 0f, 1f);

    /// <summary>The part types a wash reveals, each through its own button.</summary>
    public static readonly EnumPart[] WashableParts = { EnumPart.body, EnumPart.seet, EnumPart.engine, EnumPart.wheel };

    private const float RevealThreshold = 0.7f;
    private const int VibrateMs = 50;
    private const float SpinDegreesPerSecond = 40f;
    private const float SeatFieldOfView = 110f;
    private const float CameraSeconds = 1f;
    private const float ReturnDelay = 2f;
    private const float CellSpacing = 1f;
    private static readonly Vector3 BonnetOpen = new(-90f, 0f, 0f);

    private static UIAppraisal? Panel => UIMgr.Get<UIAppraisal>();

    /// <summary>
    /// Where the gun starts and how it hangs per part (position, angles, its model's offset, angles and scale, and
    /// its distance from the look point). The distances, offsets and scales are for cars about 4.4 long; ours
    /// are about 2, so they are taken at <see cref="GunScale"/>.
    /// </summary>
    private static readonly (Vector3 Pos, Vector3 Rot, Vector3 Offset, Vector3 Angles, float Distance, float Scale)[] GunPlaces =
    {
        (new(1.53f, 4.16f, 1.98f), new(41.77f, -152.4f, 0f), Vector3.Zero, Vector3.Zero, 3f, 0.5f),
        (new(2.38f, 4.17f, 0.38f), new(36.29f, -99f, 0f), new(0f, -0.34f, 0f), new(-41f, 42f, -27f), 1.2f, 0.15f),
        (new(3.88f, 4.53f, 0.27f), new(38.8f, -94f, 0f), new(0f, -0.33f, 1.12f), new(-30f, 0f, 0f), 5f, 0.3f),
        (new(1.74f, 3.51f, 1.48f), new(67f, 171f, 0f), new(0f, -0.44f, 0.4f), new(-74.75f, 0f, 0f), 1f, 0.2f),
    };

    private const float GunScale = 0.45f;

    private static void PlaceGun(EnumPart t)
    {
        if (WorkshopRig.waterGun is not { } gun || (int)t >= GunPlaces.Length) return;
        var g = GunPlaces[(int)t];
        gun.SetGunRotateStart(g.Pos * GunScale, g.Rot);
        gun.SetGunRotate(g.Offset * GunScale, g.Angles, g.Distance * GunScale, g.Scale);
    }

    /// <summary>The baseline of a part model under this car's dust: the share that stays dusty after a full wash; 1 when unmeasured.</summary>
    public float ProgressMax(int bodyId, int partId)
    {
        // A fourth car shows the plain dust, like the first, so it takes that texture's baseline.
        int dust = texId is 1 or 2 ? texId : 0;
        string key = Checking.PartIdReal(partId) + "_" + dust;
        Log.Info(key);
        return PaintProgress.Progress.TryGetValue(key, out var value) ? value : 1f;
    }

    /// <summary>The shown progress: the washed share over the washable share.</summary>
    public float Progress() => ShownProgress(ratio, ratioMax);

    /// <summary>With no baseline (1) any washed texel counts as the whole part.</summary>
    public static float ShownProgress(float ratio, float baseline) =>
        baseline >= 1f ? (ratio < 1f ? 1f : 0f) : (1f - ratio) / (1f - baseline);

    private static bool NoWashLeft()
    {
        if (PaintObjectMgr.washNum > 0) return false;
        if (AdvertisementMgr.nowStageWashAdNum < AdvertisementMgr.washAdNumLimit) UIMgr.Open(PathUI.Ad_WashTimes);
        else UIHelp.Tip("Common_14", 300f, 400f, 1f);
        return true;
    }

    /// <summary>The player chose a part to wash: the camera flies to it and the wash is set up on arrival.</summary>
    public void Select(EnumPart t)
    {
        if (paintList.Contains((int)t) || NoWashLeft()) return;
        paintType = t;
        int i = (int)t;
        paintNow = i < paintObjects.Count ? paintObjects[i]?.GameObject : null;
        if (bodyCollider != null) bodyCollider.Enabled = false;
        state = i < parts.Count ? parts[i].state : 0;
        WorkshopWarmup.BeforePart(this, t);
        target = GetLookAt();
        var to = GetLookAtTo();
        if (target != null && to != null) Camera3D.Instance.ToTargetToPostion(target, to.Position, InitPaint);
        Camera3D.Instance.SetFieldOfView(t == EnumPart.seet ? SeatFieldOfView : ObjectMgr.cameraField_Scene1, CameraSeconds);
        paintStart = false;
        Panel?.PaintStart();
        PlaceGun(t);
        Log.Info("鉴定" + t);
    }

    /// <summary>The camera has arrived: the part gets its paint layers, counter and outline, and the check starts.</summary>
    public void InitPaint()
    {
        if (!SetUpWashLayers()) return;
        var washed = paintNow!;
        // The wash's rim goes round the surfaces being washed, not the windows and steering wheel below the body.
        var surfaces = SurfacesOf(paintType).Select(node => node.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().ToList();
        ITwine.Delay(0.1f, () => { if (!washed.IsDestroyed) tempHigh = HighlighterMgr.SetHighlight(washed, WashColor, surfaces); });
        bodyRotateStart = paintType == EnumPart.body;
        UpdateMgr.AddUpdate(WashCheck);
        teardown = () => UpdateMgr.RemoveUpdate(WashCheck);
        WorkshopRig.waterGun?.SetGunActive(true);
        Panel?.InitPaint();
    }

    /// <summary>
    /// The paint layers of the part being washed (the bonnet, mirrors and tail with the body), its counters against
    /// the dust, the baseline, and the sphere's blend of the part's true look; false without a part to wash.
    /// </summary>
    internal bool SetUpWashLayers()
    {
        if (paintNow == null || paintNow.IsDestroyed) return false;
        int partId = (int)paintType < parts.Count ? parts[(int)paintType].partId : -1;
        texDust = Checking.TextureDust(texId) as Texture2D;
        ratioMax = ProgressMax(parts[0].partId, partId);
        ratio = 1f;

        var collider = paintNow.GetComponent<MeshCollider>() ?? paintNow.AddComponent<MeshCollider>();
        collider.Enabled = true;
        // The water paints where a ray meets a surface; the body's hull would stand in front of it.
        collider.RaysMeetHull = false;
        if (bodyCollider != null) bodyCollider.RaysMeetHull = false;
        if (paintType == EnumPart.wheel) collider.Convex = true;
        (paintTexture, tempCounter) = MakePaintable(paintNow, counted: true);

        if (paintType == EnumPart.body)
        {
            if (rearview != null)
                foreach (var mirror in rearview)
                    if (mirror.GetComponent<MeshCollider>() == null) MakePaintable(mirror.GameObject, counted: false, addCollider: true);
            if (tail != null && tail.GetComponent<MeshCollider>() == null) MakePaintable(tail.GameObject, counted: false, addCollider: true);
            if (hoode != null && hoode.GetComponent<MeshCollider>() == null)
                (paintTexture_Hoode, tempCounter_Hoode) = MakePaintable(hoode.GameObject, counted: true, addCollider: true);
        }

        if (paintType == EnumPart.engine) hoode?.DoLocalRotate(BonnetOpen, CameraSeconds);
        var reveal = Checking.TextureAt(RevealPath(paintType, state));
        var tint = paintType == EnumPart.body ? Checking.DefaultColor(parts[0].partId) : Color.White;

        paintStart = true;
        var sphere = PaintSphere.Create();
        sphere.Camera = Camera3D.camera;
        sphere.Opacity = 0f;
        sphere.SetBlendReplaceCustom(reveal as Texture2D, tint, Vector4.One);
        return true;
    }

    /// <summary>
    /// The true look a wash of a part paints over the dust: the part's normal or (not intact) damaged texture; for
    /// the engine, the engine type's own.
    /// </summary>
    internal string RevealPath(EnumPart type, int partState)
    {
        bool damaged = partState != 0;
        if (type == EnumPart.engine) return Checking.TexturePathPartType((int)EnumPart.engine, damaged);
        int partId = (int)type < parts.Count ? parts[(int)type].partId : -1;
        return Checking.TexturePath(partId, damaged);
    }

    /// <summary>The dust ratio now: matching texels over counted texels, the bonnet counted with the body.</summary>
    internal float CurrentRatio()
    {
        if (tempCounter == null || tempCounter.Total < 1) return 1f;
        long count = tempCounter.Count, total = tempCounter.Total;
        if (paintType == EnumPart.body && tempCounter_Hoode != null)
        {
            count += tempCounter_Hoode.Count;
            total += tempCounter_Hoode.Total;
        }
        return count / (float)total;
    }

    /// <summary>The surfaces a wash of a part paints: the part's own, and for the body its bonnet, mirrors and tail too.</summary>
    internal IEnumerable<Transform> SurfacesOf(EnumPart type)
    {
        if ((int)type < paintObjects.Count && paintObjects[(int)type] is { } own) yield return own;
        if (type != EnumPart.body) yield break;
        if (hoode != null) yield return hoode;
        if (rearview != null)
            foreach (var mirror in rearview) yield return mirror;
        if (tail != null) yield return tail;
    }

    /// <summary>The paint texture's size for a surface: the size it was laid out for, else the car's.</summary>
    internal (int Width, int Height) PaintSizeOf(Mesh? mesh) =>
        mesh is { PaintLayoutSize: > 0 } laidOut ? (laidOut.PaintLayoutSize, laidOut.PaintLayoutSize) : (width, height);

    /// <summary>Paint layers on a node; a counter against the dust when <paramref name="counted"/>. Reuses what is there.</summary>
    private (PaintableTexture, ChangeCounter?) MakePaintable(GameObject node, bool counted, bool addCollider = false)
    {
        if (addCollider && node.GetComponent<MeshCollider>() == null) node.AddComponent<MeshCollider>();
        if (node.GetComponent<Paintable>() is { } p) p.Enabled = true;
        else node.AddComponent<Paintable>();
        var texture = node.GetComponent<PaintableTexture>() ?? node.AddComponent<PaintableTexture>();
        (texture.Width, texture.Height) = PaintSizeOf(node.GetComponent<MeshFilter>()?.SharedMesh);
        texture.Enabled = true;
        if (node.GetComponent<MeshRenderer>()?.Material is { } material) material.MainTexture = texDust;
        texture.Reset(texDust);
        ChangeCounter? counter = null;
        if (counted && texDust != null)
        {
            counter = node.GetComponent<ChangeCounter>() ?? node.AddComponent<ChangeCounter>();
            counter.Bind(texture, texDust);
        }
        return (texture, counter);
    }

    /// <summary>Each frame from the first wash on: the first hit, the wash sound, the spin, and the progress.</summary>
    private void WashCheck()
    {
        if (gameObject.IsDestroyed) return;
        var sphere = PaintSphere.Instance;
        bool held = Input.GetMouseButton(0);
        if (paintStart && held)
        {
            if (PlayerGuidanceMgr.IsWaitStartGuideAppraisePaint()) return;
            var camera = Camera3D.camera;
            if (camera != null && Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit)
                && hit.GameObject == paintNow && sphere != null)
            {
                sphere.Opacity = 1f;
                paintStart = false;
                SoundMgr.Play(GameConstant.OnPaintPlaySoundID);
                Panel?.SetTopClose(false);
            }
        }
        if (Input.GetMouseButtonDown(0)) SoundMgr.Play(GameConstant.OnPaintPlaySoundID);
        if (Input.GetMouseButtonUp(0))
        {
            SoundMgr.Pause(SoundMgr.SoundTypeEnum.PaintSound);
            WorkshopRig.waterGun?.SetWaterEnable(false);
        }

        if (bodyRotateStart) transform.Rotate(new Vector3(0f, SpinDegreesPerSecond * Time.DeltaTime, 0f));

        if (tempCounter == null || tempCounter.Total < 1) return;
        if (tempCounter_Hoode != null && tempCounter_Hoode.Total < 1) return;
        if (paintType == EnumPart.body && tempCounter_Hoode == null) return;
        float current = CurrentRatio();
        if (current >= 1f || current >= ratio) return;
        ratio = current;
        float p = Progress();
        Panel?.SetProgressPaint(p, true);
        AdsMgr.Instance.CallVibrator(VibrateMs);
        if (p > RevealThreshold)
        {
            if (paintType == EnumPart.engine)
            {
                if (hoode != null) HighlighterMgr.SetHighlightDisable(hoode.GameObject);
                SetPaintSingle(EnumPart.engine);
                Panel?.SetProgressPaint(1f, true);
                if (hoode != null) hoode.DoLocalRotate(BonnetOpen, CameraSeconds).OnComplete(PaintComplete);
                else PaintComplete();
            }
            else
            {
                Panel?.SetProgressPaint(1f, true);
                PaintComplete();
            }
            if (sphere != null) sphere.Opacity = 0f;
            Panel?.SetProgressPaintColor(GoodColor);
        }
        // The gun sprays only in frames in which dust came off.
        if (held) WorkshopRig.waterGun?.SetWaterEnable(true);
    }

    /// <summary>The washed part is revealed: outlined by its state, recorded, and the camera returns 2 s later.</summary>
    public void PaintComplete()
    {
        int t = (int)paintType;
        if (tempHigh != null)
        {
            if (paintType == EnumPart.seet) GameObject.Destroy(tempHigh);
            else tempHigh.Enabled = false;
        }
        tempHigh = HighlighterMgr.SetHighlight(t < paintGets.Count ? paintGets[t]?.GameObject : null, state == 0 ? GoodColor : BadColor);
        paintList.Add(t);
        PaintObjectMgr.washNum--;
        SoundMgr.Stop(SoundMgr.SoundTypeEnum.PaintSound);
        PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.CompletePaint, paintType.ToString());
        if (t < parts.Count) PaintObjectMgr.AddPart(parts[t], true);
        if (paintType == EnumPart.body && parts.FirstOrDefault(p => p.partType == (int)EnumPart.tail) is { } wing)
        {
            PaintObjectMgr.AddPart(wing, true);
            paintList.Add((int)EnumPart.tail);
        }
        SetPaintSingle(paintType);
        WorkshopRig.waterGun?.SetGunActive(false);
        GetClick(ReturnDelay);
        Panel?.CreateFace(state);
        if (t < parts.Count) Panel?.CreateTip(parts[t].partId, state);
        if (state is 0 or 1 && EffectPoint(t) is { } point) EffectMgr.Play("fx_bornup", point.Position, 4f, 1f);
        bodyRotateStart = false;
    }

    private Transform? EffectPoint(int type)
    {
        var effects = targetNode?.Find("Effect");
        return effects != null && type < effects.ChildCount ? effects.GetChild(type) : null;
    }

    /// <summary>The camera goes back to the whole car after <paramref name="delay"/> seconds.</summary>
    public void GetClick(float delay) => CoroutineMgr.Instance.DoCoroutine(Return(delay));

    private IEnumerator Return(float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        if (gameObject.IsDestroyed) yield break;
        if (tempHigh != null && !tempHigh.IsDestroyed) tempHigh.Enabled = false;
        if (paintType == EnumPart.engine && hoode != null)
        {
            hoode.DoLocalRotate(Vector3.Zero, CameraSeconds);
            yield return new WaitForSeconds(CameraSeconds);
        }
        target = GetLookAtDefault();
        var to = GetLookAtToDefault();
        var washedType = paintType;
        if (target != null && to != null)
            Camera3D.Instance.ToTargetToPostion(target, to.Position, () => Arrived(delay, washedType));
        Camera3D.Instance.SetFieldOfView(ObjectMgr.cameraField_Scene1, CameraSeconds);
        transform.DoLocalRotate(carRotate, CameraSeconds);
    }

    private void Arrived(float delay, EnumPart washedType)
    {
        var panel = Panel;
        panel?.CatchTo();
        if (delay > 0f && panel != null)
        {
            int t = (int)washedType;
            if (t < parts.Count) panel.GetPart(parts[t].partId, parts[t].state, true);
            float after = 0f;
            if (washedType == EnumPart.body)
                foreach (var wing in parts.Where(p => p.partType == (int)EnumPart.tail))
                {
                    after += CellSpacing;
                    var w = wing;
                    ITwine.Delay(after, () => panel.GetPart(w.partId, w.state, true));
                }
            if (getColor)
            {
                getColor = false;
                ITwine.Delay(after + CellSpacing, () => panel.GetPart(colorId, 0, false));
            }
        }
        PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.FinishPaint, "");
    }

    /// <summary>Abandons the wash before its first hit: nothing is used or recorded.</summary>
    public void GiveUp()
    {
        if (paintNow != null)
        {
            if (paintNow.GetComponent<MeshCollider>() is { } collider) collider.Enabled = false;
            HighlighterMgr.SetHighlightDisable(paintNow);
        }
        paintStart = false;
        if (PaintSphere.Instance is { } sphere) sphere.Opacity = 0f;
        WorkshopRig.waterGun?.SetGunActive(false);
        GetClick(0f);
        if (paintType == EnumPart.body)
        {
            bodyRotateStart = false;
            transform.DoLocalRotate(carRotate, CameraSeconds);
        }
    }

    /// <summary>Reveals a part at once (auto-wash, blind box); the colour drop lying by it is collected with it.</summary>
    public void PaintCompleteAuto(EnumPart t, bool showTip)
    {
        paintType = t;
        if (NoWashLeft()) return;
        if (colorId >= 1 && colorObject is { ActiveSelf: true })
            if ((t == EnumPart.body && !getColorPosition) || (t == EnumPart.seet && getColorPosition)) OnDownColor(null);
        int i = (int)t;
        if (i >= parts.Count) return;
        state = parts[i].state;
        paintList.Add(i);
        PaintObjectMgr.washNum--;
        PaintObjectMgr.AddPart(parts[i], true);
        SetPaintSingle(t);
        var panel = Panel;
        panel?.GetPart(parts[i].partId, state, true);
        panel?.CreateFace(state);
        if (showTip) panel?.CreateTip(parts[i].partId, state);
        float after = 0f;
        if (t == EnumPart.body)
            foreach (var wing in parts.Where(p => p.partType == (int)EnumPart.tail))
            {
                PaintObjectMgr.AddPart(wing, true);
                after += CellSpacing;
                var w = wing;
                ITwine.Delay(after, () =>
                {
                    panel?.GetPart(w.partId, w.state, true);
                    if (showTip) panel?.CreateTip(w.partId, w.state);
                });
            }
        if (getColor)
        {
            getColor = false;
            ITwine.Delay(after + CellSpacing, () =>
            {
                panel?.GetPart(colorId, 0, false);
                if (showTip) panel?.CreateTip(colorId, 0);
            });
        }
        if (state == 0 && EffectPoint(i) is { } point) EffectMgr.Play("fx_bornup", point.Position, 4f, 1f);
    }
}
