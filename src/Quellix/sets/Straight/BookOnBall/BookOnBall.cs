using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix;

/// <summary>"BookOnBall", struck once: hide Stopper; tag Ball; untag; camera Ball; play se.</summary>
public sealed class BookOnBall : StopperBallContraption;
