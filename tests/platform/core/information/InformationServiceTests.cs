using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests;

public sealed unsafe class InformationServiceTests : ScriptedModuleTest
{
    [IsolatedFact]
    public void The_safe_area_is_the_screen_less_its_insets()
    {
        On(ZRInformationQueryUISafeAreaInsets, (nint _, float* left, float* right, float* top, float* bottom) =>
        {
            (*left, *right, *top, *bottom) = (10, 20, 30, 40);
        });
        using var engine = new Runtime(new() { ScreenSize = new(1080, 1920) });

        var area = new InformationService(ServicePointer).GetUISafeArea();

        Assert.Equal((10f, 40f, 1050f, 1850f), (area.Left, area.Bottom, area.Width, area.Height));
    }
}
