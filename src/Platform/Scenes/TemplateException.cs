namespace Platform.Scenes;

/// <summary>A template's build code failed; the message names the template.</summary>
public sealed class TemplateException(string template, Exception inner)
    : InvalidOperationException($"Template '{template}' failed to build: {inner.Message}", inner)
{
    public string TemplateName { get; } = template;
}
