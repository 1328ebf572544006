using Xunit.Sdk;

namespace Nightstand.Reader.Tests;

/// <summary>A test that runs with statics of its own, in parallel with all the others.</summary>
[AttributeUsage(AttributeTargets.Method)]
[XunitTestCaseDiscoverer("Nightstand.Reader.Tests.AppFactDiscoverer", "Nightstand.Reader.Tests")]
public sealed class AppFactAttribute : FactAttribute;

/// <summary>A table of <see cref="AppFactAttribute"/> tests. Rows hold plain values and enums, not the app's objects.</summary>
[AttributeUsage(AttributeTargets.Method)]
[XunitTestCaseDiscoverer("Nightstand.Reader.Tests.AppTheoryDiscoverer", "Nightstand.Reader.Tests")]
public sealed class AppTheoryAttribute : TheoryAttribute;
