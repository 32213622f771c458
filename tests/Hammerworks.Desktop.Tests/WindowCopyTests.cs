using Hammerworks.Desktop;
using Hammerworks.Desktop.Rendering;

namespace Hammerworks.Desktop.Tests;

public class WindowCopyTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]  // hardware keeps swapping
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 15.0.6, 256 bits))", false)]  // Vulkan underneath: its own presenting
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_mesas_software_rasterisers_show_frames_by_sub_buffer_copies(string? renderer, bool software)
    {
        Assert.Equal(software, WindowSubBuffer.IsSoftware(renderer));
    }

    [Theory]
    [InlineData("GLX_ARB_multisample GLX_MESA_copy_sub_buffer GLX_OML_swap_method", true)]
    [InlineData("GLX_MESA_copy_sub_buffer", true)]
    [InlineData("GLX_MESA_copy_sub_buffer_extended GLX_OML_swap_method", false)]  // a longer name is another extension
    [InlineData("XGLX_MESA_copy_sub_buffer", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_copy_is_taken_only_when_the_display_names_its_extension_whole(string? list, bool has)
    {
        Assert.Equal(has, WindowSubBuffer.HasExtension(list, "GLX_MESA_copy_sub_buffer"));
    }

    [Theory]
    // The whole view in an exact-fit window: the blit is the identity.
    [InlineData(0, 0, 540, 960, 0, 0, 960, 960, 0, 0, 540, 960, 0, 0, 540, 960)]
    // A strip at the view's top is the texture's and the window's top rows.
    [InlineData(32, 0, 96, 16, 0, 0, 960, 960, 32, 944, 96, 960, 32, 944, 96, 960)]
    // Letterboxed: the view 120 rows down and 230 across in a 1000 x 1200 window.
    [InlineData(32, 0, 96, 16, 230, 120, 1200, 960, 32, 944, 96, 960, 262, 1064, 326, 1080)]
    [InlineData(0, 944, 16, 960, 230, 120, 1200, 960, 0, 0, 16, 16, 230, 120, 246, 136)]
    public void A_changed_part_is_blitted_to_the_same_place_of_the_view(
        int ax0, int ay0, int ax1, int ay1, int x, int y, int windowHeight, int height,
        int sx0, int sy0, int sx1, int sy1, int tx0, int ty0, int tx1, int ty1)
    {
        var (source, target) = FrameTexture.BlitRects(new PixelRect(ax0, ay0, ax1, ay1), x, y, windowHeight, height);
        Assert.Equal(new PixelRect(sx0, sy0, sx1, sy1), source);
        Assert.Equal(new PixelRect(tx0, ty0, tx1, ty1), target);
    }
}
