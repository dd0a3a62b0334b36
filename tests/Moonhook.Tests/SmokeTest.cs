/// <summary>
/// Passes whenever the test runner can load and run this assembly.
/// </summary>
public class SmokeTest { [Fact] public void Ok() => Assert.True(true); }
