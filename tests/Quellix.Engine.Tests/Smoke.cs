/// <summary>
/// Checks that the engine can be referenced and reports its own name.
/// </summary>
public class Smoke { [Fact] public void Works() => Assert.Equal("Quellix.Engine", Quellix.Engine.EngineInfo.Name); }
