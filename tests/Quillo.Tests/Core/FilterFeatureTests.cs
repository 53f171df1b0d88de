/*
 * Runs one FilterFeature over two fake cameras and checks that each queues a single pass aimed at
 * its own image.
 */
using Quillo.Core.Rendering;

namespace Quillo.Tests.Core;

public sealed class FilterFeatureTests
{
    private sealed class CameraRenderer(string target) : IFilterRenderer
    {
        public readonly List<(FilterPass Pass, object? Target)> Queued = new();
        public object? CameraColorTarget => target;
        /// <summary>
        /// The target is noted at the moment of queueing, so if the next camera retargets the same
        /// pass object, this record still shows what was set for this camera.
        /// </summary>
        public void EnqueuePass(FilterPass pass) => Queued.Add((pass, pass.CurrentTarget));
    }

    [Fact]
    public void Every_camera_gets_the_pass_on_its_own_image_before_post_processing()
    {
        var feature = new FilterFeature { passEvent = 100 };
        feature.Create();
        var main = new CameraRenderer("main");
        var mirror = new CameraRenderer("mirror");
        feature.AddRenderPasses(main);
        feature.AddRenderPasses(mirror);

        Assert.Equal("main", Assert.Single(main.Queued).Target);
        Assert.Equal("mirror", Assert.Single(mirror.Queued).Target);
        Assert.Equal(FilterFeature.BeforePostProcessing, feature.Pass!.RenderPassEvent);
    }
}
