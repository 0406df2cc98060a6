using System.Reflection;
using Xunit.Sdk;

namespace Flexmarch.Tests;

/// <summary>Every case starts with no runtime current, so none can lean on the one an earlier case left behind.</summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
internal sealed class FreshRuntimePerTestAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => Runtime.ForgetCurrent();
}
