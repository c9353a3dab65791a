using System.Globalization;
using System.Reflection;
using Xunit.Sdk;

namespace VH.Tests;

/// <summary>
/// Runs each test in a culture of its own, so that a number or a date reads the same whichever test ran before and
/// whatever the machine is set to, and gives the thread its former culture back afterwards.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = false, Inherited = true)]
public class UsesCultureAttribute(string name = UsesCultureAttribute.English) : BeforeAfterTestAttribute
{
    public const string English = "en-US";

    CultureInfo? formerCulture;
    CultureInfo? formerUICulture;

    public string Name { get; } = name;

    public override void Before(MethodInfo methodUnderTest)
    {
        (formerCulture, formerUICulture) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(Name);
    }

    public override void After(MethodInfo methodUnderTest)
    {
        if (formerCulture is not null)
            CultureInfo.CurrentCulture = formerCulture;
        if (formerUICulture is not null)
            CultureInfo.CurrentUICulture = formerUICulture;
    }
}
