namespace Hammerworks.Tests.Screens.Dialogs;

/// <summary>One booted game shared by the tests of a class whose windows are refilled by every test.</summary>
public sealed class SharedDialogGame : IDisposable
{
    private readonly DialogFixture fixture = new();

    internal DialogFixture Fresh()
    {
        fixture.CloseDialogs();
        return fixture;
    }

    public void Dispose() => fixture.Dispose();
}
