using FiveSpirits.Desktop;
using FiveSpirits.Engine;
using XKeys = Microsoft.Xna.Framework.Input.Keys;

namespace FiveSpirits.Tests.Desktop;

public sealed class InputMapperTests
{
    [Fact]
    public void EveryEngineKeyIsFedByExactlyOneHostKey()
    {
        var fed = InputMapper.KeyMap.Select(m => m.Engine).ToList();

        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).Order(), fed.Order());
        Assert.Equal(fed.Count, fed.Distinct().Count());
    }

    [Theory]
    [InlineData(XKeys.D3, Key.Alpha3)]
    [InlineData(XKeys.Back, Key.Backspace)]
    [InlineData(XKeys.Enter, Key.Enter)]
    [InlineData(XKeys.Escape, Key.Escape)]
    [InlineData(XKeys.LeftShift, Key.LeftShift)]
    [InlineData(XKeys.F12, Key.F12)]
    [InlineData(XKeys.Z, Key.Z)]
    public void HostKeysMapToTheirEngineKeys(XKeys host, Key engine) =>
        Assert.Contains((host, engine), InputMapper.KeyMap);
}
