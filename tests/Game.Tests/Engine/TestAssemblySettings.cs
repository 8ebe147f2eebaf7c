// The engine keeps the current application in a static, so tests must run one at a time. xunit.runner.json says
// so too, but it only counts when copied beside the test assembly; this attribute holds either way.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
