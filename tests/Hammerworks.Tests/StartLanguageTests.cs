using Hammerworks.Data.Tables;

namespace Hammerworks.Tests;

public class StartLanguageTests
{
    [Theory]
    // A first start (no save): the device's language, English for any other, never the holder's Korean.
    [InlineData(null, "en-US", Language.English)]
    [InlineData(null, "", Language.English)]
    [InlineData(null, "ko-KR", Language.Korean)]
    // A save with the player's choice wins over the device.
    [InlineData("{\"intDatas\":{\"Language\":3}}", "en-US", Language.Japanese)]
    [InlineData("{\"intDatas\":{\"Language\":2}}", "ko-KR", Language.English)]
    // A save without a choice, or one that cannot be read, falls back to the device.
    [InlineData("{\"intDatas\":{\"Diamond\":5}}", "ja", Language.Japanese)]
    [InlineData("{\"intDatas\":{\"Language\":\"x\"}}", "en", Language.English)]
    [InlineData("{not json", "en", Language.English)]
    [InlineData("[1,2]", "en", Language.English)]
    public void The_first_frames_speak_the_saved_language_else_the_devices(string? save, string system, Language expected) =>
        Assert.Equal(expected, StartLanguage.For(save, system));
}
