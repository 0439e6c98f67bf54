using System.Runtime.CompilerServices;

namespace Vantor.Platform.Rendering;

/// <summary>
/// The post-effect stage: before the cameras draw it runs the effects' preparations; after, it runs each effect on
/// the picture in camera order (an effect sees what the ones before it wrote) and records the image steps in the draw
/// list, which the desktop carries out.
/// </summary>
/// <remarks>
/// Effects take the finished picture, so an effect on a world camera sees the interface as well.
/// </remarks>
internal static class ImageEffects
{
    static RenderTarget ScreenFirst => RenderTarget.Screen;
    static RenderTarget ScreenSecond => RenderTarget.ScreenEffect;

    static readonly List<ImageEffect> running = [];
    static readonly List<RenderTarget> freeTemporaries = [];
    static readonly Comparison<ImageEffect> cameraOrder = CompareEffects;
    static readonly Predicate<ImageEffect> gone = static e => e.IsDestroyed;

#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        Engine.AddSystem(new Preparation());
        Engine.AddSystem(new Stage());
    }

    static int CompareEffects(ImageEffect a, ImageEffect b)
    {
        int byDepth = a.EffectCamera!.Depth.CompareTo(b.EffectCamera!.Depth);
        return byDepth != 0 ? byDepth : a.serial.CompareTo(b.serial);
    }

    static bool Runs(ImageEffect e)
    {
        if (e.IsDestroyed || !e.IsActiveAndEnabled || e.EffectCamera is not { } camera)
            return false;
        if (camera.IsActiveAndEnabled)
            return camera.Target is null;
        return camera.DrawsInterface && camera.Owner.ActiveInHierarchy;
    }

    /// <summary>Lets go of the effects of a scene torn down, which the next frame would drop only as it collects.</summary>
    internal static void ForgetTornDown()
    {
        ImageEffect.All.RemoveAll(gone);
        running.Clear();
    }

    /// <summary>The effects that run this frame, in camera order.</summary>
    static List<ImageEffect> Collect()
    {
        var all = ImageEffect.All;
        all.RemoveAll(gone);
        running.Clear();
        for (int i = 0; i < all.Count; i++)
            if (Runs(all[i]))
                running.Add(all[i]);
        running.Sort(cameraOrder);
        return running;
    }

    internal static void Blit(
        DrawList list,
        RenderTarget source,
        RenderTarget destination,
        EffectMaterial? material,
        int pass
    )
    {
        int firstFloat = list.EffectFloats.Count,
            firstTexture = list.EffectTextures.Count;
        if (material is not null)
        {
            list.EffectFloats.AddRange(material.Floats);
            list.EffectTextures.AddRange(material.Textures);
        }
        list.Effects.Add(
            new EffectBlit(
                source,
                destination,
                material?.Shader.Name,
                pass,
                firstFloat,
                list.EffectFloats.Count - firstFloat,
                firstTexture,
                list.EffectTextures.Count - firstTexture
            )
        );
    }

    internal static RenderTarget GetTemporary(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        for (int i = 0; i < freeTemporaries.Count; i++)
        {
            var t = freeTemporaries[i];
            if (t.Width == width && t.Height == height)
            {
                freeTemporaries.RemoveAt(i);
                return t;
            }
        }
        return new RenderTarget("EffectTemporary", width, height);
    }

    internal static void ReleaseTemporary(RenderTarget target)
    {
        if (!target.IsScreen && !freeTemporaries.Contains(target))
            freeTemporaries.Add(target);
    }

    static void Run(DrawList list)
    {
        var effects = Collect();
        if (effects.Count == 0)
            return;
        int w = Engine.Host.ScreenWidth,
            h = Engine.Host.ScreenHeight;
        ScreenFirst.Width = ScreenSecond.Width = w;
        ScreenFirst.Height = ScreenSecond.Height = h;
        var current = ScreenFirst;
        foreach (var effect in effects)
        {
            var next = ReferenceEquals(current, ScreenFirst) ? ScreenSecond : ScreenFirst;
            try
            {
                effect.OnRenderImage(current, next);
            }
            catch (Exception e)
            {
                Engine.Report(e);
            }
            current = next;
        }
        list.FinalImage = current;
    }

    /// <summary>Before the draw list is built, so that a camera an effect retargets draws there this frame.</summary>
    sealed class Preparation : EngineSystem
    {
        public override int Order => -1;

        public override void Reset()
        {
            ImageEffect.All.Clear();
            running.Clear();
            freeTemporaries.Clear();
        }

        public override void Draw()
        {
            foreach (var effect in Collect())
                try
                {
                    effect.OnBeforeRender();
                }
                catch (Exception e)
                {
                    Engine.Report(e);
                }
        }
    }

    /// <summary>After the passes and the interface are in the list.</summary>
    sealed class Stage : EngineSystem
    {
        public override int Order => DrawList.InterfaceSystemOrder + 50;

        public override void Draw() => Run(DrawList.Current);
    }
}
