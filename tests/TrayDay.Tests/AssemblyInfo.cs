using Xunit.Sdk;
using Xunit.v3;

// The engine has one current App, so tests take turns.
[assembly: Parallelization(Mode = ParallelMode.None)]
