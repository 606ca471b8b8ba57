/*
 * Feeds renderer names straight to GlRenderer.IsSoftware, so no window is needed. An empty or null
 * name must count as hardware.
 */
using Harekat.Desktop.Rendering;

namespace Harekat.Desktop.Tests;

/// <summary>Which renderers the game takes for software ones, and so starts at Medium.</summary>
public sealed class GlRendererTests
{
    /// <summary>
    /// The AMD name contains LLVM and the Intel one Mesa, as some software names do, so neither
    /// word alone may decide the answer.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 swrast", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_renderers_that_draw_on_the_cpu_count_as_software(string? name, bool software)
    {
        Assert.Equal(software, GlRenderer.IsSoftware(name));
    }
}
